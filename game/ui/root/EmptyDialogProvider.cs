using System.Reactive.Disposables;
using Trn.Threading;

namespace Trn.Ost.UI.Root;

/// <summary>Shows empty dialogs for as long as their callers hold the handles; disposing the provider takes them all away.</summary>
public class EmptyDialogProvider : WithCompositeDisposable
{
    private readonly CancellationTokenSource _cts = new();
    private readonly IRootViewModel _rootViewModel;
    private readonly EmptyDialogViewModelFactoryDelegate _emptyDialogViewModelFactory;

    public EmptyDialogProvider(IRootViewModel rootViewModel, EmptyDialogViewModelFactoryDelegate emptyDialogViewModelFactory)
    {
        _rootViewModel = rootViewModel;
        _emptyDialogViewModelFactory = emptyDialogViewModelFactory;
        Disposable.Create(_cts.Cancel).AddTo(this);
    }

    /// <summary>Shows the template as a dialog; disposing the handle removes it without its closing. Shows nothing once the provider is disposed.</summary>
    public IDisposable ShowEmptyDialog(DialogsStack dialogsStack, bool isBlockerActive, string dialogTemplateName)
    {
        if (_cts.IsCancellationRequested)
        {
            return Disposable.Empty;
        }

        var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token);
        // A failure of the showing goes to the main thread's unhandled-failure path, not to the holder of the handle.
        Show(dialogsStack, isBlockerActive, dialogTemplateName, linked.Token).Await(CancellationToken.None);
        return Disposable.Create(linked.Cancel);
    }

    private async Task Show(DialogsStack dialogsStack, bool isBlockerActive, string dialogTemplateName, CancellationToken token)
    {
        var model = _emptyDialogViewModelFactory(dialogsStack, isBlockerActive, dialogTemplateName);
        try
        {
            await _rootViewModel.ShowDialog(model, false, token);
        }
        finally
        {
            model.Dispose();
        }
    }
}
