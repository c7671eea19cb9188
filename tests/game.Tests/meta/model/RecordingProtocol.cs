using System.Reflection;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Meta.Model;

/// <summary>Forwards every call to the offline protocol and writes the command's name into a shared log first.</summary>
public class RecordingProtocol : DispatchProxy
{
    private OfflineServerProtocol target = null!;
    private List<string> log = null!;
    private Action<string> onCommand = null!;

    /// <param name="onCommand">Called with the command's name as it is sent, before it runs.</param>
    public static IRecordedProtocol Over(OfflineServerProtocol target, List<string> log, Action<string> onCommand)
    {
        var proxy = Create<IRecordedProtocol, RecordingProtocol>();
        var recording = (RecordingProtocol)(object)proxy;
        recording.target = target;
        recording.log = log;
        recording.onCommand = onCommand;
        return proxy;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (!targetMethod!.IsSpecialName)
        {
            log.Add(targetMethod.Name);
            onCommand(targetMethod.Name);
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
