using System.Reactive.Disposables;
using Trn.Root;

namespace Trn.Game.Simulation;

/// <summary>The sandbox's back button: keeps no handler and handles no press.</summary>
public sealed class SandboxBackButtonStack : IBackButtonStack
{
    public IDisposable SetHandlerOnEmptyBackButtonStack(Action handler) => Disposable.Empty;

    public bool TryInvokeBackButtonHandler() => false;
}
