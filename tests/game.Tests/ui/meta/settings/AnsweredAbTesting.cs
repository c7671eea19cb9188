using System.Reflection;
using Trn.Kap.Meta.Protocol;

namespace Game.Tests.Ui.Meta.Settings;

/// <summary>The protocol with the A/B-test request answered by the test; every other call is the wrapped protocol's.</summary>
public class AnsweredAbTesting : DispatchProxy
{
    private IServerProtocol _inner = null!;
    private Func<Task<Dictionary<string, string>>> _answer = null!;

    public static IServerProtocol Over(IServerProtocol inner, Func<Task<Dictionary<string, string>>> answer)
    {
        var protocol = Create<IServerProtocol, AnsweredAbTesting>();
        var proxy = (AnsweredAbTesting)(object)protocol;
        (proxy._inner, proxy._answer) = (inner, answer);
        return protocol;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
        targetMethod!.Name == nameof(IServerProtocol.ABTestingResolve) ? _answer() : targetMethod.Invoke(_inner, args);
}
