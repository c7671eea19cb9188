/*
 * Fills the base class's candidate list from the meta model and works through its queue. Each
 * change signal runs the base's TryShowDialog, which queues dialogs and starts ShowStoryDialogImpl
 * when no show is running. That loop builds one window per dialog, waits for it to close and then
 * reports the outcome to the meta model or the callbacks. The list and the queue are shared with
 * the base, whose CloseDialogAndClearQueue empties both.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Meta.Model.Dialogs;
using Orn.Portable.Reference;
using Trn.Diagnostics;
using Trn.Ost.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The main menu's story dialogs: the unfinished Meta dialogs are the candidates, checked on every meta, UI or root
/// change outside battles; a shown dialog is finished (Manual ones only notified) and leaves the candidates.
/// </summary>
public sealed class StoryDialogMetaProvider : StoryDialogProviderBase
{
    private readonly IMetaModel _metaModel;
    private readonly IMetaCallbacks _metaCallbacks;
    private readonly IRootViewModel _rootViewModel;
    private readonly StoryDialogViewModelFactoryDelegate _storyDialogViewModelFactory;
    private IDisposable? _updateSubscriptionToken;

    public StoryDialogMetaProvider(
        IMetaModel metaModel,
        IMetaCallbacks metaCallbacks,
        IMetaUIModel uiModel,
        IRootViewModel rootViewModel,
        StoryDialogViewModelFactoryDelegate storyDialogViewModelFactory,
        IFuncVisitor<DialogConditionRef, IStoryDialogCondition> conditionsMap)
        : base(conditionsMap)
    {
        _metaModel = metaModel;
        _metaCallbacks = metaCallbacks;
        _rootViewModel = rootViewModel;
        _storyDialogViewModelFactory = storyDialogViewModelFactory;
        _dialogRefs.AddRange(metaModel.dialogs.GetNotFinishedDialogs(DialogTypes.Meta));
        if (_dialogRefs.Count == 0)
        {
            return;
        }

        var anyChange = Observable.Merge(metaModel.changed, uiModel.changed, rootViewModel.changed);
        // The battle flag is read only when the UI model signals, so checks cannot start before
        // its first signal. Switch drops the change stream when the flag turns true and takes it
        // up again when it turns false.
        _updateSubscriptionToken = uiModel.changed
            .Select(_ => uiModel.isGameplayStarted)
            .DistinctUntilChanged()
            .Select(inBattle => inBattle ? Observable.Never<Unit>() : anyChange)
            .Switch()
            .Subscribe(_ => TryShowDialog());
        Add(Disposable.Create(TryDisposeUpdateSubscription));
    }

    protected override async Task ShowStoryDialogImpl(CancellationToken ct)
    {
        while (_dialogsQueue.Count > 0 && !ct.IsCancellationRequested)
        {
            var dialog = _dialogsQueue.Peek();
            if (dialog.delayMils > 0)
            {
                await EngineTask.Delay(TimeSpan.FromMilliseconds(dialog.delayMils), ct);
            }

            var viewModel = _storyDialogViewModelFactory(dialog);
            try
            {
                await _rootViewModel.ShowDialog(viewModel, true, ct);
            }
            finally
            {
                viewModel.Dispose();
            }

            // CloseDialogAndClearQueue empties the queue before it cancels. Without this throw, a
            // dialog that was cut short would be finished and Dequeue would meet an empty queue.
            ct.ThrowIfCancellationRequested();
            if (dialog.dialogType == DialogTypes.Manual)
            {
                _metaCallbacks.NotifyChanged();
            }
            else
            {
                Finish(dialog);
            }

            _dialogsQueue.Dequeue();
        }
    }

    /// <summary>
    /// Can be reached from Finish, from CloseDialogAndClearQueue and on disposal; clearing the
    /// field makes repeated calls harmless.
    /// </summary>
    protected override void TryDisposeUpdateSubscription()
    {
        _updateSubscriptionToken?.Dispose();
        _updateSubscriptionToken = null;
    }

    private void Finish(DialogRef dialog)
    {
        // Without this removal, a check made after the dialog has left the queue could queue it
        // again.
        _dialogRefs.Remove(dialog);
        if (_dialogRefs.Count == 0)
        {
            TryDisposeUpdateSubscription();
        }

        var dialogs = _metaModel.dialogs;
        // Any result but zero means the model refuses, so Finish is not called and only the change
        // is published.
        if (dialogs.CanFinish(dialog) != 0)
        {
            _metaCallbacks.NotifyChanged();
            return;
        }

        try
        {
            dialogs.Finish(dialog);
        }
        catch (Exception e)
        {
            // The rule has run (the dialog is finished locally) when the protocol refuses the command: report the
            // failure, publish the change and let the head go rather than showing it again.
            Log(LogLevel.Error, $"Finishing dialog {dialog.id} failed: {e}");
            _metaCallbacks.NotifyChanged();
        }
    }
}
