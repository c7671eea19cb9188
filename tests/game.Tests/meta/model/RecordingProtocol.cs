using System.Reflection;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Model;

/// <summary>Forwards every call to the offline protocol and writes the command's name into a shared log first.</summary>
public class RecordingProtocol : DispatchProxy
{
    private OfflineServerProtocol target = null!;
    private List<string> log = null!;

    public static IServerProtocol Over(OfflineServerProtocol target, List<string> log)
    {
        var proxy = Create<IServerProtocol, RecordingProtocol>();
        var recording = (RecordingProtocol)(object)proxy;
        recording.target = target;
        recording.log = log;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (!targetMethod!.IsSpecialName)
        {
            log.Add(targetMethod.Name);
        }

        try
        {
            return targetMethod.Invoke(target, args);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure.InnerException);
            throw;
        }
    }
}
