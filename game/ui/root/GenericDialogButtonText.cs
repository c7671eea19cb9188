/*
 * Holds the text, colour and click action of one dialog button. The setters return the button
 * itself so that calls chain. Text and colour are one-value streams that a setter swaps for new
 * ones, so a view already bound keeps the old value.
 */
using System.Reactive.Linq;
using Orn.Localization;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>A plain text button of the generic dialog: white and empty until configured; a click only runs its action.</summary>
public class GenericDialogButtonText : IGenericButton, IGenericDialogButtonText
{
    private readonly ILocalization _localization;
    private Action? _onClick;

    public GenericDialogButtonText(ILocalization localization)
    {
        _localization = localization;
    }

    [ViewBindable]
    public IObservable<string> text { get; private set; } = Observable.Return(string.Empty);

    [ViewBindable]
    public IObservable<Color> color { get; private set; } = Observable.Return(new Color(1f, 1f, 1f, 1f));

    [ViewBindable]
    public void OnClick() => _onClick?.Invoke();

    public IGenericDialogButtonText SetText(string text)
    {
        this.text = Observable.Return(text);
        return this;
    }

    public IGenericDialogButtonText SetText(LocalizedStringId bodyId) => SetText(_localization.GetStringSafe(bodyId));

    /// <summary>
    /// Unlike the text and colour, the action is read at each click, so a change also reaches a
    /// bound view. It replaces the earlier action, and null makes a click do nothing.
    /// </summary>
    public IGenericDialogButtonText SetAction(Action? onclick)
    {
        _onClick = onclick;
        return this;
    }

    public IGenericDialogButtonText SetColor(Color color)
    {
        this.color = Observable.Return(color);
        return this;
    }
}
