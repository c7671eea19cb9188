using Orn.DI;
using Trn.Kap.Meta;
using Trn.Threading;

namespace Trn.Ost;

/// <summary>The environment configuration embedded in the start-up properties, used when no base address is set.</summary>
public static class EmbeddedEnvironment
{
    public const string Key = "offlineEnvironmentState";

    public static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(10);

    /// <summary>Waits 10 ms, then hands out the scope's "offlineEnvironmentState".</summary>
    public static AsyncEnvironmentStateFactory Bind(IScope scope) => async () =>
    {
        await EngineTask.Delay(Wait, CancellationToken.None);
        return scope.Resolve<EnvironmentState>(Key);
    };
}
