/*
 * Holds the shared state of the user interface for views to observe and changes it through a few
 * entry points. A dialog's life runs inside one ShowDialog call: its entry is inserted by stack
 * order, stays listed while the call awaits the closing, and is taken out when that wait ends.
 * Closing a dialog, by back button or by CloseAllDialogs, therefore only executes its close
 * command, and the pending ShowDialog does the removal. Screen slots own the models put into them,
 * and camera clearing follows a count of open requests. Disposal runs Cleanup, and code that can
 * resume afterwards checks IsDisposed before touching the state.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>
/// The one model at the root of the user interface: the window manager that keeps the open dialogs ordered by their
/// stacks, the back-button stack, five layer slots for whole screens, the hints and the UI post-effect switches.
/// </summary>
public class RootViewModel : WithCompositeDisposable, IRenewableRootViewModel
{
    private readonly BehaviorSubject<Unit> _changed;
    private readonly SelectionCollectionModel<IHintViewModel> _hints;
    private readonly SelectionCollectionModel<DialogData> _dialogs;
    private readonly ReactiveProperty<IDisposable?> _background;
    private readonly ReactiveProperty<IDisposable?> _cheats;
    private readonly ReactiveProperty<IDisposable?> _debug;
    private readonly ReactiveProperty<IDisposable?> _exceptions;
    private readonly ReactiveProperty<IDisposable?> _blockScreen;
    private readonly ReactiveProperty<bool> _isUIPostEffectEnabled;
    /// <summary>
    /// Number of undisposed handles from SetCamerasClearFlagsDepthOnly; the flag below is derived
    /// from it and is not set anywhere else.
    /// </summary>
    private readonly ReactiveProperty<int> _camerasClearFlagsDepthOnlyCounter;
    private readonly ReactiveProperty<bool> _isCamerasClearFlagsDepthOnly;
    private readonly int _dialogCloseTimeout;
    /// <summary>
    /// Used from the end: the last handler added gets the back button, and removing it brings the
    /// one before it back into effect.
    /// </summary>
    private readonly List<Action?> _handlerOnEmptyBackButtonStack = new();

    /// <summary>A root whose dialogs leave at the latest <paramref name="dialogCloseTimeout"/> milliseconds (unscaled) after their close.</summary>
    public RootViewModel(int dialogCloseTimeout)
    {
        _isCamerasClearFlagsDepthOnly = new ReactiveProperty<bool>().AddTo(this);
        cameraViewModel = new CameraViewModel().AddTo(this);
        _changed = new BehaviorSubject<Unit>(Unit.Default).AddTo(this);
        _hints = new SelectionCollectionModel<IHintViewModel>().AddTo(this);
        _dialogs = new SelectionCollectionModel<DialogData>().AddTo(this);
        _background = new ReactiveProperty<IDisposable?>().AddTo(this);
        _cheats = new ReactiveProperty<IDisposable?>().AddTo(this);
        _debug = new ReactiveProperty<IDisposable?>().AddTo(this);
        _exceptions = new ReactiveProperty<IDisposable?>().AddTo(this);
        _blockScreen = new ReactiveProperty<IDisposable?>().AddTo(this);
        _isUIPostEffectEnabled = new ReactiveProperty<bool>().AddTo(this);
        _camerasClearFlagsDepthOnlyCounter = new ReactiveProperty<int>().AddTo(this);
        _dialogCloseTimeout = dialogCloseTimeout;
        // The count drives the flag and the flag drives the camera: a count of 0 gives SolidColor,
        // 1 or more gives Depth.
        _camerasClearFlagsDepthOnlyCounter.Subscribe(count => _isCamerasClearFlagsDepthOnly.Value = count > 0).AddTo(this);
        _isCamerasClearFlagsDepthOnly
            .Subscribe(depthOnly => cameraViewModel.clearFlags.Value = depthOnly ? CameraClearFlags.Depth : CameraClearFlags.SolidColor)
            .AddTo(this);
        // Ties Cleanup to disposal, so that a disposed root also tells its dialogs to close and
        // disposes the models in its slots.
        Add(Disposable.Create(Cleanup));
        DisableUIPostEffect();
    }

    /// <summary>True while at least one depth-only clearing request is open.</summary>
    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isCamerasClearFlagsDepthOnly => _isCamerasClearFlagsDepthOnly;

    /// <summary>The camera state the camera view follows.</summary>
    [ViewBindable]
    public CameraViewModel cameraViewModel { get; }

    [ViewBindable]
    public ISelectionCollectionModel<IHintViewModel> hints => _hints;

    /// <summary>The open dialogs, bottom (index 0) to top.</summary>
    [ViewBindable]
    public ISelectionCollectionModel<DialogData> dialogs => _dialogs;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> background => _background;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> cheats => _cheats;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> debug => _debug;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> exceptions => _exceptions;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IDisposable?> blockScreen => _blockScreen;

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> isUIPostEffectEnabled => _isUIPostEffectEnabled;

    /// <summary>
    /// Carries no data: it signals after the dialog list has been altered, so subscribers read the
    /// list again. Being a BehaviorSubject, it also signals once at subscription, which gives
    /// derived streams a first value.
    /// </summary>
    public virtual IObservable<Unit> changed => _changed;

    /// <summary>
    /// Can also be called on a live root to empty it. Dialog entries leave as their ShowDialog
    /// calls finish, not necessarily before this returns. Open depth-only requests and the
    /// post-effect switches keep their state.
    /// </summary>
    public virtual void Cleanup()
    {
        CloseAllDialogs();
        while (_hints.Count > 0)
        {
            var last = _hints.Count - 1;
            _hints[last].Hide();
            _hints.RemoveAt(last);
        }

        SetBackground(null);
        SetCheats(null);
        SetDebug(null);
        SetExceptions(null);
        SetBlockScreen(null);
        _handlerOnEmptyBackButtonStack.Clear();
    }

    public virtual bool IsAnyExceptionExists() => _exceptions.Value is not null;

    public virtual void SetBackground(IDisposable? model) => SetViewModel(_background, model);

    public virtual void SetCheats(IDisposable? model) => SetViewModel(_cheats, model);

    public virtual void SetDebug(IDisposable? model) => SetViewModel(_debug, model);

    public virtual void SetExceptions(IDisposable? model) => SetViewModel(_exceptions, model);

    public virtual void SetBlockScreen(IDisposable? model) => SetViewModel(_blockScreen, model);

    public virtual async Task ShowHint(IHintViewModel hint)
    {
        // The hints and their views belong to the main thread, whichever thread asks.
        await new MainThreadSwitch(Runtime.Current);
        _hints.Add(hint);
        try
        {
            // Waits without a caller's token, so the hint stays listed until its hide notice; a
            // cancelled wait is treated as hidden and still leads to the removal below.
            await Notices.First(hint.ObserveHide(), CancellationToken.None);
        }
        catch (OperationCanceledException)
        {
        }

        _hints.Remove(hint);
    }

    public virtual void DisableUIPostEffect() => _isUIPostEffectEnabled.Value = false;

    public virtual void EnableUIPostEffect() => _isUIPostEffectEnabled.Value = true;

    /// <summary>
    /// Each call opens one request, ended by disposing the handle. Requests may overlap: after two
    /// calls the count is 2, disposing one handle leaves 1 and the camera stays on Depth, disposing
    /// the other returns it to SolidColor. A handle disposed twice counts down once, because
    /// Disposable.Create runs its action a single time.
    /// </summary>
    public virtual IDisposable SetCamerasClearFlagsDepthOnly()
    {
        _camerasClearFlagsDepthOnlyCounter.Value++;
        return Disposable.Create(() =>
        {
            // A request may outlive the root.
            if (!IsDisposed)
            {
                _camerasClearFlagsDepthOnlyCounter.Value--;
            }
        });
    }

    /// <summary>
    /// Evaluated lazily over the live list, bottom to top, so every enumeration reads the current
    /// state; copy it before doing anything that opens or closes dialogs.
    /// </summary>
    public virtual IEnumerable<IRootDialogViewModel> GetActiveDialogs() => _dialogs.Select(static entry => entry.dialog);

    public virtual async Task ShowDialog(IRootDialogViewModel dialog, bool isBackgroundBlurred, CancellationToken cancellationToken)
    {
        if (IsDisposed)
        {
            return;
        }

        // The stack is read once here, so a later change of the dialog's own value does not
        // reorder the list. The entry is compared by reference, so the removal below takes out
        // exactly the one this call inserted.
        var entry = new DialogData(dialog, isBackgroundBlurred) { stack = dialog.dialogsStack };
        Insert(entry);
        try
        {
            // Cancellation ends the wait as closing does: it is swallowed, the entry is removed
            // and the caller's task completes normally.
            await DialogClosing.WaitUntilClosed(dialog, _dialogCloseTimeout, cancellationToken);
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            // The root may have been disposed during the wait, and signalling on a disposed
            // subject would throw.
            if (!IsDisposed)
            {
                _dialogs.Remove(entry);
                _changed.OnNext(Unit.Default);
            }
        }
    }

    public virtual void CloseAllDialogs()
    {
        // Works on a copy, since executing a close command may lead to entries leaving the list
        // during the loop. Goes from the topmost dialog down.
        var open = _dialogs.ToArray();
        for (var i = open.Length - 1; i >= 0; i--)
        {
            open[i].dialog.close.Execute();
        }
    }

    /// <summary>
    /// An open dialog takes the press even if its custom handler decides to stay open; the
    /// registered handlers get their turn only when no dialog is listed. False means that nobody
    /// took the press.
    /// </summary>
    public virtual bool TryInvokeBackButtonHandler()
    {
        if (_dialogs.Count > 0)
        {
            var top = _dialogs[^1].dialog;
            if (top is ICloseableViewModelWithCustomBackButtonHandler custom)
            {
                custom.OnBackButtonPressed();
            }
            else
            {
                top.close.Execute();
            }

            return true;
        }

        if (_handlerOnEmptyBackButtonStack.Count == 0)
        {
            return false;
        }

        _handlerOnEmptyBackButtonStack[^1]?.Invoke();
        return true;
    }

    public virtual IDisposable SetHandlerOnEmptyBackButtonStack(Action handler)
    {
        _handlerOnEmptyBackButtonStack.Add(handler);
        // Removes by handler, not by position, so handles may be disposed in any order, also after
        // Cleanup has emptied the list.
        return Disposable.Create(() => _handlerOnEmptyBackButtonStack.Remove(handler));
    }

    /// <summary>Turns the camera post effect on or off.</summary>
    public void SetCameraPostEffectEnabled(bool enabled) => cameraViewModel.enabled.Value = enabled;

    // Within one stack the newest dialog lies on top. A failing add subscriber (the view could not be made) leaves nothing listed.
    private void Insert(DialogData entry)
    {
        // Passes every entry on a lower or equal stack. With stacks low, low, high listed, a new
        // low dialog goes to index 2, above its equals and below the high one.
        var index = 0;
        while (index < _dialogs.Count && _dialogs[index].stack.CompareTo(entry.stack) <= 0)
        {
            index++;
        }

        try
        {
            _dialogs.Insert(index, entry);
        }
        catch
        {
            // The entry is already listed when a subscriber throws, so it is taken out again. The
            // exception leaves ShowDialog before its try block, so no second removal follows.
            _dialogs.Remove(entry);
            _changed.OnNext(Unit.Default);
            throw;
        }

        _changed.OnNext(Unit.Default);
    }

    /// <summary>
    /// The slot owns its model: the previous one is disposed before the new one is published, and
    /// null just empties the slot. Once the root is disposed the property is no longer written.
    /// </summary>
    private void SetViewModel(ReactiveProperty<IDisposable?> slot, IDisposable? model)
    {
        slot.Value?.Dispose();
        if (!IsDisposed)
        {
            slot.Value = model;
        }
    }

    /// <summary>One open dialog and whether what lies below it should be blurred.</summary>
    public sealed class DialogData(IRootDialogViewModel dialog, bool isBackgroundBlurred)
    {
        public IRootDialogViewModel dialog { get; } = dialog;

        public bool isBackgroundBlurred { get; } = isBackgroundBlurred;

        /// <summary>The dialog's stack as read when it was opened.</summary>
        internal DialogsStack stack { get; init; }
    }
}
