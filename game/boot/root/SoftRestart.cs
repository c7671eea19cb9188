using Orn.DI;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>The root scope's soft restart.</summary>
public static class SoftRestart
{
    /// <summary>Sets the time scale to 1 and starts the meta loading again without waiting for it.</summary>
    public static DoSoftRestart Bind(IScope scope) => () =>
    {
        Time.timeScale = 1f;
        _ = scope.Resolve<IRootController>().LoadMeta();
    };
}
