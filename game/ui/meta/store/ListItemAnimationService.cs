/*
 * Drives one card's animator and turns its clip callbacks into tasks that callers can await. Show
 * and Hide each keep their latest task and pass the other's to StartAnimation, which waits for it,
 * sets the animator parameters and listens for the callback pushed by the animation event.
 * Cancellation, a time-out or an exception ends the task normally. OnDestroy cancels the shared
 * source, which stops running animations and makes later calls return at once.
 */
using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Threading;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Shows and hides a list card through its animator's "isVisible" and "isForced" and waits for the clip's callback;
/// a show waits for a running hide to end (and the reverse) instead of its own delay. Never fails its caller.
/// </summary>
public sealed class ListItemAnimationService : AnimatorCallbackBase<ListItemAnimationService.Callbacks>, IListItemAnimationService
{
    public const string IsVisibleParameter = "isVisible";
    public const string IsForcedParameter = "isForced";
    /// <summary>
    /// Limits one wait for a callback, not the whole animation: each pass of the loop in
    /// StartAnimation starts a new one.
    /// </summary>
    private const int _animationTimeoutMils = 3000;

    /// <summary>The card's animator.</summary>
    public Animator? _animator;

    private CancellationTokenSource? _cts;
    private Task? _introTask;
    private Task? _outroTask;

    public enum Callbacks
    {
        ShowDone = 0,
        HideDone = 1,
    }

    public Task Show(int delayMils, bool forced, CancellationToken token)
    {
        _cts ??= new CancellationTokenSource();
        if (_cts.IsCancellationRequested)
        {
            return Task.CompletedTask;
        }

        // A second call during a running show gets the same task back; its own delay, forced flag
        // and token are ignored.
        if (_introTask is null || _introTask.IsCompleted)
        {
            _introTask = StartAnimation(Callbacks.ShowDone, forced, true, _outroTask, delayMils, token);
        }

        return _introTask;
    }

    public Task Hide(int delayMils, bool forced, CancellationToken token)
    {
        _cts ??= new CancellationTokenSource();
        if (_cts.IsCancellationRequested)
        {
            return Task.CompletedTask;
        }

        if (_outroTask is null || _outroTask.IsCompleted)
        {
            _outroTask = StartAnimation(Callbacks.HideDone, forced, false, _introTask, delayMils, token);
        }

        return _outroTask;
    }

    /// <summary>Called by the animation events of the card's clips.</summary>
    [AnimationEventTarget]
    public void Callback(Callbacks callback) => Push(callback);

    protected override void OnDestroy()
    {
        // Created even if nothing was ever shown, so that a later Show or Hide finds a cancelled
        // source instead of making a fresh one.
        _cts ??= new CancellationTokenSource();
        _cts.Cancel();
        base.OnDestroy();
    }

    private async Task StartAnimation(Callbacks callbackType, bool isForced, bool isVisible, Task? otherAnimationTask, int delayMils, CancellationToken callerToken)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_cts!.Token, callerToken);
        var token = linked.Token;
        try
        {
            if (otherAnimationTask is { IsCompleted: false })
            {
                // Cannot throw, since the other task also comes from this method, which catches
                // its exceptions. The wait itself ignores this call's token, hence the check that
                // follows.
                await otherAnimationTask;
            }
            else if (delayMils >= 1)
            {
                await EngineTask.Delay(TimeSpan.FromMilliseconds(delayMils), token);
            }

            if (token.IsCancellationRequested)
            {
                return;
            }

            Animator? animator;
            // The field is read again each frame, so an animator that is assigned or enabled later
            // is picked up; this wait has no time limit and ends otherwise only through the token.
            while ((animator = _animator) is not { isActiveAndEnabled: true, runtimeAnimatorController: not null })
            {
                await Runtime.NextFrame().ToTask(token);
            }

            // Repeats when the other animation's callback arrives. For example, a show that
            // receives a late HideDone sets isVisible to true again and waits up to another 3000
            // ms for ShowDone.
            while (true)
            {
                var received = new TaskCompletionSource<Callbacks>();
                Callbacks? value = null;
                using (token.Register(() => received.TrySetCanceled()))
                using (callback.Subscribe(got => received.TrySetResult(got)))
                {
                    // Set only after subscribing, so a callback raised right after the change is
                    // not missed.
                    animator.SetBool(IsForcedParameter, isForced);
                    animator.SetBool(IsVisibleParameter, isVisible);
                    using var timeOut = CancellationTokenSource.CreateLinkedTokenSource(token);
                    var finished = await Task.WhenAny(received.Task, EngineTask.Delay(TimeSpan.FromMilliseconds(_animationTimeoutMils), timeOut.Token));
                    // Stops the delay that is still running when the callback came first.
                    timeOut.Cancel();
                    if (finished == received.Task && received.Task.IsCompletedSuccessfully)
                    {
                        value = await received.Task;
                    }
                }

                // A null value means that the wait timed out or was cancelled; both end the
                // animation as done.
                if (value is null || value == callbackType || token.IsCancellationRequested)
                {
                    return;
                }
            }
        }
        catch (Exception)
        {
            // An animation that cannot run ends as done: the list goes on with its other cards.
        }
    }
}
