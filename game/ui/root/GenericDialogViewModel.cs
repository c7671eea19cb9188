/*
 * Holds the state of one configurable dialog, which a caller fills through the setters before
 * showing it. The header, its sprite, the red header flag and the coloured button slots are
 * reactive properties, so changes to them also reach a bound view, whereas body and icon are
 * swapped as whole streams. A background tap closes only by way of the close command, which the
 * default close button's flag gates. Properties, commands, subscriptions and body elements are
 * tied to the dialog's own disposal.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The configurable dialog: header, body text or elements, icon, plain and coloured text buttons, an optional
/// default close button and closing by a background tap. Streams replaced by the setters reach only views bound later.
/// </summary>
public class GenericDialogViewModel : WithCompositeDisposable, IRootDialogViewModel, IGenericDialogConfiguration
{
    private readonly ILocalization _localization;
    private readonly ReactiveProperty<string> _header;
    private readonly ReactiveProperty<string> _headerSprite;
    private readonly ReactiveProperty<bool> _redHeaderActive;
    private readonly ReactiveProperty<IGenericButton?> _redButton;
    private readonly ReactiveProperty<IGenericButton?> _greenButton;
    private readonly ReactiveProperty<IGenericButton?> _blueButton;
    private readonly SelectionCollectionModel<IGenericButton> _buttons = new();
    /// <summary>
    /// Holds the same instances as the plain entries of _buttons, so a view can draw them apart
    /// from the coloured ones.
    /// </summary>
    private readonly SelectionCollectionModel<IGenericButton> _uperButtons = new();
    private readonly SelectionCollectionModel<IGenericBody> _bodyPrototype = new();
    private DialogsStack _dialogStack = DialogsStack.common;

    public GenericDialogViewModel(ILocalization localization)
    {
        _localization = localization;
        _header = new ReactiveProperty<string>(string.Empty).AddTo(this);
        _headerSprite = new ReactiveProperty<string>(string.Empty).AddTo(this);
        _redHeaderActive = new ReactiveProperty<bool>(false).AddTo(this);
        _redButton = new ReactiveProperty<IGenericButton?>().AddTo(this);
        _greenButton = new ReactiveProperty<IGenericButton?>().AddTo(this);
        _blueButton = new ReactiveProperty<IGenericButton?>().AddTo(this);
        closeButtonActive = new ReactiveProperty<bool>(false).AddTo(this);
        closeWithBackgroundTap = new ReactiveProperty<bool>(true).AddTo(this);
        // Takes closeButtonActive as its gate, so that property must exist before this line. The
        // command starts disabled and stays so until EnableDefaultCloseButton sets the flag.
        close = new ReactiveCommand(closeButtonActive, false).AddTo(this);
        var closedSubject = new Subject<Unit>().AddTo(this);
        closed = closedSubject;
        backgroundTap = new ReactiveCommand(closeWithBackgroundTap, true).AddTo(this);
        // Two gates apply in turn: closeWithBackgroundTap lets the tap through, then
        // closeButtonActive lets close run. A new dialog has them at true and false, so a tap
        // closes nothing until the default close button is enabled.
        backgroundTap.Subscribe(_ => close.Execute()).AddTo(this);
        customHeaderSprite = _headerSprite.Select(static sprite => !string.IsNullOrEmpty(sprite));
        // True while at least one coloured slot is filled: null, a button, null gives true, and
        // three nulls give false. Plain buttons do not count.
        haveFixedButtons = _redButton.CombineLatest(_greenButton, _blueButton, static (red, green, blue) => red is not null || green is not null || blue is not null);
        bodyItemsCount = _bodyPrototype.ObserveCountChanged();
    }

    public DialogsStack dialogsStack => _dialogStack;

    [ViewBindable]
    public IReadOnlyReactiveProperty<string> header => _header;

    [ViewBindable]
    public IReadOnlyReactiveProperty<string> headerSprite => _headerSprite;

    [ViewBindable]
    public IObservable<bool> customHeaderSprite { get; }

    [ViewBindable]
    public IReadOnlyReactiveProperty<bool> redHeaderActive => _redHeaderActive;

    [ViewBindable]
    public IObservable<string> body { get; private set; } = Observable.Return(string.Empty);

    [ViewBindable]
    public IObservable<string> icon { get; private set; } = Observable.Return(string.Empty);

    /// <summary>Whether <see cref="icon"/> names a picture; read when the view binds, as <see cref="icon"/> is.</summary>
    [ViewBindable]
    public IObservable<bool> customIcon => icon.Select(static path => !string.IsNullOrEmpty(path));

    /// <summary>The default close button is shown and <see cref="close"/> may execute.</summary>
    [ViewBindable]
    public ReactiveProperty<bool> closeButtonActive { get; }

    /// <summary>
    /// Gates the tap only; turning it off leaves close available to its other callers.
    /// </summary>
    [ViewBindable]
    public ReactiveProperty<bool> closeWithBackgroundTap { get; }

    [ViewBindable]
    public ReactiveCommand close { get; }

    [ViewBindable]
    public ISubject<Unit> closed { get; }

    /// <summary>Executes <see cref="close"/> while a background tap may close.</summary>
    [ViewBindable]
    public ReactiveCommand backgroundTap { get; }

    [ViewBindable]
    public SelectionCollectionModel<IGenericButton> buttons => _buttons;

    /// <summary>The plain text buttons only.</summary>
    [ViewBindable]
    public SelectionCollectionModel<IGenericButton> uperButtons => _uperButtons;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IGenericButton?> redButton => _redButton;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IGenericButton?> greenButton => _greenButton;

    [ViewBindable]
    public IReadOnlyReactiveProperty<IGenericButton?> blueButton => _blueButton;

    [ViewBindable]
    public IObservable<bool> haveFixedButtons { get; }

    [ViewBindable]
    public SelectionCollectionModel<IGenericBody> bodyPrototype => _bodyPrototype;

    /// <summary>The count of <see cref="bodyPrototype"/> at each change; nothing on subscription.</summary>
    [ViewBindable]
    public IObservable<int> bodyItemsCount { get; }

    public virtual void SetHeader(string header) => _header.Value = header;

    /// <summary>
    /// The id is resolved once, at this call, so a later change of language does not alter the
    /// header. Going through the string overload means an override of that one sees both kinds of
    /// call.
    /// </summary>
    public virtual void SetHeader(LocalizedStringId headerId) => SetHeader(_localization.GetStringSafe(headerId));

    public virtual void SetHeaderSprite(string sprite) => _headerSprite.Value = sprite;

    public virtual void SetRedHeader(bool isRed) => _redHeaderActive.Value = isRed;

    /// <summary>
    /// Swaps the stream instead of pushing a value, so call it before the view binds.
    /// </summary>
    public virtual void SetBody(string body) => this.body = Observable.Return(body);

    public virtual void SetIcon(string path) => icon = Observable.Return(path);

    public virtual void SetBody(LocalizedStringId bodyId) => SetBody(_localization.GetStringSafe(bodyId));

    public virtual void EnableDefaultCloseButton(Action? onClose)
    {
        // Each call with a callback adds one more subscription, so two calls run both callbacks on
        // every close, whether a button or a background tap caused it. With null the button is
        // enabled without a callback.
        if (onClose is not null)
        {
            close.Subscribe(_ => onClose()).AddTo(this);
        }

        // Set after subscribing, so the callback is already in place when close becomes
        // executable.
        closeButtonActive.Value = true;
    }

    public virtual void SetBackgroundTapEnabled(bool enabled) => closeWithBackgroundTap.Value = enabled;

    public virtual IGenericDialogButtonText AddButtonText()
    {
        // Listed in both collections but put in no slot, so haveFixedButtons is unaffected. The
        // caller sets text and action on the returned button.
        var button = new GenericDialogButtonText(_localization);
        _buttons.Add(button);
        _uperButtons.Add(button);
        return button;
    }

    public virtual IGenericDialogButtonText AddButtonRedText() => AddFixed(new GenericDialogButtonRedText(_localization), _redButton);

    public virtual IGenericDialogButtonText AddButtonBlueText() => AddFixed(new GenericDialogButtonBlueText(_localization), _blueButton);

    public virtual IGenericDialogButtonText AddButtonGreenText() => AddFixed(new GenericDialogButtonGreenText(_localization), _greenButton);

    public virtual void AddBodyPrototype(IGenericBody viewmodel)
    {
        // Ownership is taken before the element is listed, so it is disposed with the dialog and
        // the caller must not dispose it separately.
        viewmodel.AddTo(this);
        _bodyPrototype.Add(viewmodel);
    }

    public virtual void AddBodyPrototypes(IGenericBody[] viewmodels)
    {
        foreach (var viewmodel in viewmodels)
        {
            AddBodyPrototype(viewmodel);
        }
    }

    /// <summary>
    /// Call it before the dialog is shown, since the stack is read once on opening; without a call
    /// the dialog sorts in the common stack.
    /// </summary>
    public virtual void SetStack(DialogsStack stack) => _dialogStack = stack;

    /// <summary>
    /// Shared by the three coloured buttons. The slot holds the latest button of its colour, while
    /// _buttons keeps each one added: after two green buttons, greenButton is the second and
    /// _buttons lists both.
    /// </summary>
    private GenericDialogButtonText AddFixed(GenericDialogButtonText button, ReactiveProperty<IGenericButton?> slot)
    {
        _buttons.Add(button);
        slot.Value = button;
        return button;
    }
}
