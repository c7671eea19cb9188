using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Diagnostics;
using Trn.Ost.Game.Simulation;
using Trn.Threading;

namespace Trn.Ost.UI;

/// <summary>
/// The story dialog queue: candidates whose conditions hold are queued once, first in first out, and one show task at
/// a time works through the queue (the head stays queued while it shows).
/// </summary>
public abstract class StoryDialogProviderBase : WithCompositeDisposable, IStoryDialogProvider
{
    public const string LoggerName = "StoryDialogs";

    protected readonly List<DialogRef> _dialogRefs = new();
    protected readonly Queue<DialogRef> _dialogsQueue = new();
    protected readonly IFuncVisitor<DialogConditionRef, IStoryDialogCondition> _conditionsMap;
    protected readonly CancellationTokenSource _cts = new();

    private readonly List<DialogRef> _dialogRefsTryShowCache = new();

    // Dialogs whose conditions could not be checked, reported once each.
    private readonly HashSet<DialogRef> _reportedContentErrors = new();
    private Task? _showStoryDialogTask;
    private CancellationTokenSource? _showStoryDialogTaskCancellationSource;

    protected StoryDialogProviderBase(IFuncVisitor<DialogConditionRef, IStoryDialogCondition> conditionsMap)
    {
        _conditionsMap = conditionsMap;
        Add(Disposable.Create(_cts.Cancel));
    }

    public virtual Task ShowStoryDialog(DialogRef dialogRef)
    {
        if (!_dialogsQueue.Contains(dialogRef))
        {
            _dialogsQueue.Enqueue(dialogRef);
        }

        if (_showStoryDialogTask is { IsCompleted: false } running)
        {
            return running;
        }

        // The previous source belongs to a show that has ended.
        _showStoryDialogTaskCancellationSource?.Dispose();
        _showStoryDialogTaskCancellationSource = CancellationTokenSource.CreateLinkedTokenSource(_cts.Token);
        var task = _showStoryDialogTask = ShowStoryDialogImpl(_showStoryDialogTaskCancellationSource.Token);
        _ = task.LogAnyTaskException(text => Log(LogLevel.Error, "A story dialog show failed:" + text));
        return task;
    }

    public virtual bool TryShowDialog(out Task? dialogTask)
    {
        if (_showStoryDialogTask is null || _showStoryDialogTask.IsCompleted)
        {
            TryShowDialog();
        }

        dialogTask = _showStoryDialogTask;
        return dialogTask is { IsCompleted: false };
    }

    public virtual void CloseDialogAndClearQueue()
    {
        TryDisposeUpdateSubscription();
        _dialogsQueue.Clear();
        _dialogRefs.Clear();
        if (_showStoryDialogTaskCancellationSource is { IsCancellationRequested: false } source)
        {
            source.Cancel();
        }

        _showStoryDialogTaskCancellationSource = null;
    }

    /// <summary>Shows the queued dialogs one after another until the queue is empty or the token is cancelled.</summary>
    protected abstract Task ShowStoryDialogImpl(CancellationToken ct);

    /// <summary>Stops the triggers of the checks.</summary>
    protected abstract void TryDisposeUpdateSubscription();

    /// <summary>Tests every candidate, in order, and queues those whose conditions hold.</summary>
    protected void TryShowDialog()
    {
        _dialogRefsTryShowCache.Clear();
        _dialogRefsTryShowCache.AddRange(_dialogRefs);
        foreach (var dialog in _dialogRefsTryShowCache)
        {
            if (CheckConditions(dialog))
            {
                ShowStoryDialog(dialog);
            }
        }
    }

    /// <summary>All conditions hold (an empty list does); a condition no checker knows does not, reported once per dialog.</summary>
    protected bool CheckConditions(DialogRef dialogRef)
    {
        foreach (var condition in dialogRef.conditions ?? [])
        {
            IStoryDialogCondition checker;
            try
            {
                checker = _conditionsMap.Visit(condition);
            }
            catch (Exception e)
            {
                // The visitor knows no checker for this kind (or the entry is missing): design data no client can show.
                if (_reportedContentErrors.Add(dialogRef))
                {
                    Log(LogLevel.Error, $"Content error: a condition of dialog {dialogRef.id} cannot be checked ({e.Message}); the dialog does not show");
                }

                return false;
            }

            if (!checker.Check(condition))
            {
                return false;
            }
        }

        return true;
    }

    protected void Log(LogLevel level, string message) => Logging.Log(LoggerName, level, message, this, 0, null, null, 0);
}
