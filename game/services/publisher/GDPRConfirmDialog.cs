using Orn.DI;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace PSK;

/// <summary>What <see cref="ShowGDPRConfirmDialog"/> stands for: the consent dialog as the root's background until OK.</summary>
public static class GDPRConfirmDialog
{
    public static ShowGDPRConfirmDialog Bind(IScope scope) => () => Show(scope.Resolve<IRootViewModel>(), scope.Resolve<OpenWebPage>());

    /// <summary>Once answered, the background is emptied, which disposes the dialog.</summary>
    public static async Task<bool> Show(IRootViewModel rootViewModel, OpenWebPage openWebPage)
    {
        var accepted = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        rootViewModel.SetBackground(new GDPRViewModel(accepted, openWebPage));
        var answer = await accepted.Task;
        rootViewModel.SetBackground(null);
        return answer;
    }
}
