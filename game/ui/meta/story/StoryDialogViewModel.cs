/*
 * Turns the steps of a dialog into bindable state for one window. The next command moves an index,
 * and each index change sets the current step and calls OnNextStep, which hands icons, titles and
 * text to five AnimatedUpdate objects. Each of these hides its element, waits for its own value on
 * onAnimatorCallback or the time-out, and then shows the new value; the icon updaters also refresh
 * the focus. The updaters must exist before the index is subscribed, because that subscription
 * brings up the first page.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI;

/// <summary>
/// The window of one story dialog: pages through its steps, a speaker per side with portrait and name, the page text
/// and the side in focus. Each change of an element waits for the view's hide animation (at most 3000 ms) first.
/// </summary>
public sealed class StoryDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, ICloseableViewModel
{
    /// <summary>The icon name that stands for no speaker on that side.</summary>
    public const string ClearIcon = "clear";

    /// <summary>
    /// Bounds the wait for a hide callback, so a view that does not report one delays the page
    /// instead of blocking it.
    /// </summary>
    public static readonly TimeSpan HideTimeout = TimeSpan.FromMilliseconds(3000);

    private readonly IReadOnlyReactiveProperty<DialogStepRef?> _step;
    private readonly AnimatedUpdate<string> _leftIconUpdater;
    private readonly AnimatedUpdate<LocalizedStringId?> _leftTitleUpdater;
    private readonly AnimatedUpdate<string> _rightIconUpdater;
    private readonly AnimatedUpdate<LocalizedStringId?> _rightTitleUpdater;
    private readonly AnimatedUpdate<LocalizedStringId?> _textUpdater;

    public StoryDialogViewModel(DialogRef dialogRef, ILocalization localization)
    {
        var steps = dialogRef.stepRefs ?? [];
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        next = new ReactiveCommand().AddTo(this);
        var index = new ReactiveProperty<int>(0).AddTo(this);
        next.Subscribe(_ =>
        {
            // With three steps the index goes 0, 1, 2 and the third call closes the window; with
            // one step or none the first call closes it.
            if (index.Value + 1 < steps.Count)
            {
                index.Value++;
            }
            else
            {
                close.Execute();
            }
        }).AddTo(this);

        onAnimatorCallback = new ReactiveCommand<StoryDialogAnimatorCallbackTypes>().AddTo(this);
        var scheduler = new MainThreadScheduler(Runtime.Current).AddTo(this);
        var titles = new LocalizedStringIdComparer(localization);
        // A clear icon is a hide-only value: the element is hidden while the property keeps the
        // previous icon name.
        _leftIconUpdater = new AnimatedUpdate<string>(leftIcon, isLeftIconVisible, StringComparer.InvariantCulture, onAnimatorCallback,
            StoryDialogAnimatorCallbackTypes.LeftIconHidden, static icon => icon == ClearIcon, scheduler).AddTo(this);
        _leftTitleUpdater = new AnimatedUpdate<LocalizedStringId?>(leftTitle, isLeftTitleVisible, titles, onAnimatorCallback,
            StoryDialogAnimatorCallbackTypes.LeftTitleHidden, IsAbsent, scheduler).AddTo(this);
        _rightIconUpdater = new AnimatedUpdate<string>(rightIcon, isRightIconVisible, StringComparer.InvariantCulture, onAnimatorCallback,
            StoryDialogAnimatorCallbackTypes.RightIconHidden, static icon => icon == ClearIcon, scheduler).AddTo(this);
        _rightTitleUpdater = new AnimatedUpdate<LocalizedStringId?>(rightTitle, isRightTitleVisible, titles, onAnimatorCallback,
            StoryDialogAnimatorCallbackTypes.RightTitleHidden, IsAbsent, scheduler).AddTo(this);
        // There is no hide-only test here, so a page without a description still sets the text to
        // null and marks it visible.
        _textUpdater = new AnimatedUpdate<LocalizedStringId?>(text, isTextVisible, titles, onAnimatorCallback,
            StoryDialogAnimatorCallbackTypes.TextHidden, null, scheduler).AddTo(this);

        var step = new ReactiveProperty<DialogStepRef?>(null).AddTo(this);
        _step = step;
        index.Subscribe(at =>
        {
            // The step must be set before OnNextStep runs: an updater with nothing to hide calls
            // UpdateFocus at once, and that reads the step. An empty step list gives null, and no
            // page is shown.
            step.Value = at < steps.Count ? steps[at] : null;
            if (step.Value is { } page)
            {
                OnNextStep(page);
            }
        }).AddTo(this);

        // Property initialisers cannot refer to this object, so these properties are handed over
        // for disposal here.
        foreach (var shown in new IDisposable[]
        {
            leftIcon, isLeftIconVisible, leftTitle, isLeftTitleVisible, isLeftInFocus,
            rightIcon, isRightIconVisible, rightTitle, isRightTitleVisible, isRightInFocus, text, isTextVisible,
        })
        {
            Add(shown);
        }
    }

    public DialogsStack dialogsStack => DialogsStack.storyDialog;

    [ViewBindable]
    public ReactiveProperty<string> leftIcon { get; } = new(string.Empty);

    [ViewBindable]
    public ReactiveProperty<bool> isLeftIconVisible { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<LocalizedStringId?> leftTitle { get; } = new(null);

    [ViewBindable]
    public ReactiveProperty<bool> isLeftTitleVisible { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<bool> isLeftInFocus { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<string> rightIcon { get; } = new(string.Empty);

    [ViewBindable]
    public ReactiveProperty<bool> isRightIconVisible { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<LocalizedStringId?> rightTitle { get; } = new(null);

    [ViewBindable]
    public ReactiveProperty<bool> isRightTitleVisible { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<bool> isRightInFocus { get; } = new(false);

    [ViewBindable]
    public ReactiveProperty<LocalizedStringId?> text { get; } = new(null);

    [ViewBindable]
    public ReactiveProperty<bool> isTextVisible { get; } = new(false);

    /// <summary>Executed by the view when one of its hide animations has ended.</summary>
    [ViewBindable]
    public ReactiveCommand<StoryDialogAnimatorCallbackTypes> onAnimatorCallback { get; }

    /// <summary>The next page, or closing after the last.</summary>
    [ViewBindable]
    public ReactiveCommand next { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    /// <summary>
    /// A null id and an id with an empty key both count as no title, which makes the title updaters
    /// hide without setting a value.
    /// </summary>
    private static bool IsAbsent(LocalizedStringId? id) => string.IsNullOrEmpty(id?.id);

    /// <summary>
    /// False for null, an empty name and the clear icon, so a side without a speaker does not get
    /// the focus.
    /// </summary>
    private static bool Names(string? icon) => !string.IsNullOrEmpty(icon) && icon != ClearIcon;

    /// <summary>
    /// An empty icon name leaves that side's icon as it is. The title goes to the side that has an
    /// icon, and the other side's title is asked to hide. For example, a left icon of "clear" with
    /// no right icon asks the left icon and both titles to hide. When a page names both sides, both
    /// blocks run and the requests of the right one come last.
    /// </summary>
    private void OnNextStep(DialogStepRef page)
    {
        if (!string.IsNullOrEmpty(page.leftIcon))
        {
            _leftIconUpdater.Update(page.leftIcon, UpdateFocus);
            _leftTitleUpdater.Update(page.leftIcon == ClearIcon ? null : page.title, null);
            _rightTitleUpdater.Update(null, null);
        }

        if (!string.IsNullOrEmpty(page.rightIcon))
        {
            _rightIconUpdater.Update(page.rightIcon, UpdateFocus);
            _leftTitleUpdater.Update(null, null);
            _rightTitleUpdater.Update(page.rightIcon == ClearIcon ? null : page.title, null);
        }

        _textUpdater.Update(page.description, null);
    }

    /// <summary>
    /// Reads the current step when an icon update ends, not the page that asked for the update, so
    /// after quick paging the focus follows the latest page.
    /// </summary>
    private void UpdateFocus()
    {
        var page = _step.Value;
        isLeftInFocus.Value = Names(page?.leftIcon);
        isRightInFocus.Value = Names(page?.rightIcon);
    }

    /// <summary>
    /// Changes one element: hides the shown value (waiting for the view's callback, the time-out or disposal), then
    /// sets and shows the latest value asked for, unless it is a hide-only value. Updates asked for meanwhile coalesce.
    /// </summary>
    private sealed class AnimatedUpdate<T> : IDisposable
    {
        private readonly ReactiveProperty<T> _property;
        private readonly ReactiveProperty<bool> _isValueVisible;
        private readonly IEqualityComparer<T> _valueComparer;
        private readonly IObservable<StoryDialogAnimatorCallbackTypes> _onAnimationCallback;
        private readonly StoryDialogAnimatorCallbackTypes _callbackType;
        private readonly Func<T, bool> _hideOnlyCondition;
        private readonly IScheduler _scheduler;
        private readonly CancellationTokenSource _cts = new();
        /// <summary>
        /// The latest value asked for. If B and then C are asked for while A is being hidden, C
        /// overwrites B and only C is shown.
        /// </summary>
        private T _value = default!;
        private bool _isUpdating;
        private int _isValueVisibleChangedFrameIndex = Time.frameCount;
        private IDisposable? _wait;

        public AnimatedUpdate(
            ReactiveProperty<T> property,
            ReactiveProperty<bool> isValueVisible,
            IEqualityComparer<T> valueComparer,
            IObservable<StoryDialogAnimatorCallbackTypes> onAnimationCallback,
            StoryDialogAnimatorCallbackTypes callbackType,
            Func<T, bool>? hideOnlyCondition,
            IScheduler scheduler)
        {
            _property = property;
            _isValueVisible = isValueVisible;
            _valueComparer = valueComparer;
            _onAnimationCallback = onAnimationCallback;
            _callbackType = callbackType;
            _hideOnlyCondition = hideOnlyCondition ?? (static _ => false);
            _scheduler = scheduler;
        }

        public void Update(T newValue, Action? finallyAction)
        {
            _value = newValue;
            // The running hide will pick up the value just stored. The action of this call is
            // dropped and the one given by the call that began the hide runs instead, which suits
            // UpdateFocus because it looks up the step itself.
            if (_isUpdating)
            {
                return;
            }

            _isUpdating = true;
            // No hide is awaited when the element is hidden already, when it shows an equal value,
            // or when it was made visible in this same frame; End then runs within this call.
            if (!_isValueVisible.Value || _valueComparer.Equals(_property.Value, _value) || _isValueVisibleChangedFrameIndex == Time.frameCount)
            {
                End(finallyAction);
                return;
            }

            _isValueVisible.Value = false;
            // All five updaters listen to the same callback stream, so each keeps only its own
            // type. Whichever comes first, callback or timer, ends the wait, and Take(1) lets End
            // run once.
            _wait = _onAnimationCallback
                .Where(type => type == _callbackType)
                .Select(static _ => 0L)
                .Merge(Observable.Timer(HideTimeout, _scheduler))
                .Take(1)
                .Subscribe(_ => End(finallyAction));
        }

        /// <summary>
        /// Cancelling comes first, so an End that still gets to run returns before it touches the
        /// property or calls the action.
        /// </summary>
        public void Dispose()
        {
            _cts.Cancel();
            _wait?.Dispose();
        }

        private void End(Action? finallyAction)
        {
            _wait?.Dispose();
            _wait = null;
            // Reset before the action is called, so an Update made from inside the action starts
            // afresh instead of being taken as part of this one.
            _isUpdating = false;
            if (_cts.IsCancellationRequested)
            {
                return;
            }

            if (!_hideOnlyCondition(_value))
            {
                _property.Value = _value;
                _isValueVisible.Value = true;
                // Lets a further Update in this frame replace the value directly, without waiting
                // for a hide.
                _isValueVisibleChangedFrameIndex = Time.frameCount;
            }

            finallyAction?.Invoke();
        }
    }

    /// <summary>Equal keys, or different keys whose texts are the same, count as the same text.</summary>
    private sealed class LocalizedStringIdComparer(ILocalization localization) : IEqualityComparer<LocalizedStringId?>
    {
        private readonly ILocalization _localization = localization;

        /// <summary>
        /// The texts are looked up only when the keys or contexts differ. Two null ids are equal,
        /// while null and an id with a key are not, since comparing texts needs both ids.
        /// </summary>
        public bool Equals(LocalizedStringId? x, LocalizedStringId? y)
        {
            if (SameKeyPart(x?.id, y?.id) && SameKeyPart(x?.context, y?.context))
            {
                return true;
            }

            return x is not null && y is not null
                && string.Equals(_localization.GetStringSafe(x), _localization.GetStringSafe(y), StringComparison.Ordinal);
        }

        public int GetHashCode(LocalizedStringId? value) => value?.GetHashCode() ?? 0;

        /// <summary>
        /// Null and empty count as the same part; otherwise the comparison is exact, case included.
        /// </summary>
        private static bool SameKeyPart(string? a, string? b) =>
            string.IsNullOrEmpty(a) ? string.IsNullOrEmpty(b) : string.Equals(a, b, StringComparison.Ordinal);
    }
}
