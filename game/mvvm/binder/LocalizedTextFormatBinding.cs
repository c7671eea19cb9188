/*
 * Keeps a text filled from a localized format whose placeholders are named. The constructor
 * listens for strings changes and takes the format id either fixed or from a stream; the With
 * methods then store arguments by name and rewrite the text. A strings change or a new id runs
 * Refresh, which renews the font, the format and the localized arguments before Apply writes the
 * result. The binding owns its id subscription, while subscriptions for observable arguments
 * belong to the container passed with them.
 */
using System.Runtime.ExceptionServices;
using Orn.Localization;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>
/// A localized format filled by named arguments: plain ones keep their values across strings changes, localized
/// ones are looked up again; the whole text is rebuilt on every change of the strings or of the format id.
/// </summary>
internal sealed class LocalizedTextFormatBinding : ILocalizedTextBindFluent, IObserver<LocalizedStringId>, IDisposable
{
    private readonly Text _text;
    private readonly string? _fontId;
    private readonly TypedBinder _typedBinder;
    private readonly ILocalization _localization;
    private readonly Action _onStringsChanged;
    /// <summary>
    /// Holds the current format and exposes its placeholder names, in the order of the positions in
    /// stringFormat.
    /// </summary>
    private readonly FormatString _formatString = new();
    /// <summary>
    /// Current value of every argument, localized ones included as looked-up text; Apply reads only
    /// this.
    /// </summary>
    private readonly Dictionary<string, object?> _args = new(StringComparer.Ordinal);
    /// <summary>
    /// Ids behind the localized arguments, kept so that Refresh can look them up in the new
    /// language.
    /// </summary>
    private readonly Dictionary<string, LocalizedStringId> _lsidArgs = new(StringComparer.Ordinal);
    private IDisposable? _unsubscribe;
    private LocalizedStringId? _lsid;

    public LocalizedTextFormatBinding(TypedBinder binder, ILocalization localization, Text text, string? fontId, LocalizedStringId? fixedId, IObservable<LocalizedStringId>? ids)
    {
        _text = text;
        _fontId = fontId;
        _typedBinder = binder;
        _localization = localization;
        _onStringsChanged = () => _typedBinder.Guard(static (_, b) => b.Refresh(), 0, this);
        localization.stringsChanged += _onStringsChanged;
        try
        {
            if (fixedId is not null)
            {
                _lsid = fixedId;
                // Not guarded, so a failure reaches the catch below. This sets only the format;
                // the text is first written by a With call or a strings change.
                Localize();
            }
            else
            {
                // ids must be given when fixedId is null. A stream that emits on subscribing runs
                // OnNext before the constructor returns.
                _unsubscribe = ids!.Subscribe(this);
            }
        }
        catch
        {
            // A format that fails its check leaves nothing registered on the service.
            localization.stringsChanged -= _onStringsChanged;
            throw;
        }
    }

    public ILocalizedTextBindFluent WithArg(string name, object? arg)
    {
        _args[name] = arg;
        Apply();
        return this;
    }

    public ILocalizedTextBindFluent WithObservableArg<T>(string name, IObservable<T> observableArg, ICollection<IDisposable> container)
    {
        // Each value goes through WithArg and rewrites the text at once, outside Guard.
        container.Add(observableArg.Subscribe(value => WithArg(name, value)));
        return this;
    }

    public ILocalizedTextBindFluent WithLocalizedArg(string name, LocalizedStringId lsid)
    {
        _lsidArgs[name] = lsid;
        // Read with GetString, not LocalizedText.Lookup, so the id-and-context fallback isn't
        // applied to arguments.
        _args[name] = _localization.GetString(lsid);
        Apply();
        return this;
    }

    public ILocalizedTextBindFluent WithObservableLocalizedArg(string name, IObservable<LocalizedStringId> observableLsidArg, ICollection<IDisposable> container)
    {
        container.Add(observableLsidArg.Subscribe(id => WithLocalizedArg(name, id)));
        return this;
    }

    public void OnNext(LocalizedStringId value)
    {
        _lsid = value;
        // Takes the same guarded path as a strings change.
        _onStringsChanged();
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

    private void Refresh()
    {
        LocalizedText.ApplyFont(_text, _fontId, _typedBinder.fontProvider, _localization);
        Localize();
        foreach (var (name, id) in _lsidArgs)
        {
            _args[name] = _localization.GetString(id);
        }

        Apply();
    }

    /// <summary>
    /// Throws when no id has arrived yet, as when the strings change before the stream's first
    /// value.
    /// </summary>
    private void Localize() =>
        _formatString.format = LocalizedText.Lookup(_localization, _lsid ?? throw new LocalizationEntryNotFoundException(string.Empty, string.Empty, _localization.locale));

    private void Apply()
    {
        var names = _formatString.propertyNames;
        var values = new object?[names.Count];
        for (var i = 0; i < values.Length; i++)
        {
            // An argument not yet supplied becomes null, which string.Format prints as nothing:
            // names (who, count) with only count = 3 give (null, 3).
            values[i] = _args.GetValueOrDefault(names[i]);
        }

        _text.text = string.Format(_typedBinder.formatProvider, _formatString.stringFormat, values);
    }
}
