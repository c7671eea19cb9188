using System.Runtime.ExceptionServices;
using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// A text showing one localized string, fixed or from a stream of ids, written anew on every strings change; a
/// missing entry shows as the id, a blank and the context; a null id clears the text.
/// </summary>
internal sealed class LocalizedTextBinding : IObserver<LocalizedStringId?>, IDisposable
{
    private readonly Text _text;
    private readonly string? _fontId;
    private readonly ILocalization _localization;
    private readonly FontProvider? _fontProvider;
    private readonly TypedBinder _typedBinder;
    private readonly Action _onStringsChanged;
    private readonly IDisposable? _unsubscribe;
    private LocalizedStringId? _localizedStringId;

    public LocalizedTextBinding(TypedBinder binder, ILocalization localization, Text text, string? fontId, LocalizedStringId? fixedId, IObservable<LocalizedStringId?>? ids)
    {
        _text = text;
        _fontId = fontId;
        _localization = localization;
        _fontProvider = binder.fontProvider;
        _typedBinder = binder;
        _localizedStringId = fixedId;
        _onStringsChanged = Refresh;
        localization.stringsChanged += _onStringsChanged;
        if (ids is null)
        {
            Refresh();
        }
        else
        {
            _unsubscribe = ids.Subscribe(this);
        }
    }

    public void OnNext(LocalizedStringId? value)
    {
        _localizedStringId = value;
        Refresh();
    }

    public void OnError(Exception error) => ExceptionDispatchInfo.Throw(error);

    public void OnCompleted()
    {
    }

    public void Dispose()
    {
        _unsubscribe?.Dispose();
        _localization.stringsChanged -= _onStringsChanged;
    }

    private void Refresh() => _typedBinder.Guard(static (_, b) => b.Write(), 0, this);

    private void Write()
    {
        LocalizedText.ApplyFont(_text, _fontId, _fontProvider, _localization);
        _text.text = _localizedStringId is null ? string.Empty : LocalizedText.Lookup(_localization, _localizedStringId);
    }
}
