using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Trn.Game.Simulation;

/// <summary>The sandbox's window manager: shows nothing, and every dialog counts as closed at once.</summary>
public sealed class SandboxWindowManager : IWindowManager
{
    public Task ShowDialog(IRootDialogViewModel dialog, bool isBackgroundBlurred, CancellationToken cancellationToken) => Task.CompletedTask;

    public IEnumerable<IRootDialogViewModel> GetActiveDialogs() => [];

    public void CloseAllDialogs()
    {
    }
}
