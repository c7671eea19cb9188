using System.Diagnostics.CodeAnalysis;

namespace Orn.Localization;

/// <summary>
/// The one localization service: the table of one locale read whole from a source, looked up by exact key.
/// Subscribers of <see cref="stringsChanged"/> may subscribe and unsubscribe while they are being called; such
/// changes take effect once the notification is over.
/// </summary>
public class Localization : IControllableLocalization
{
    private readonly List<Action> _subscribers = new(1);
    private Dictionary<LocalizedStringId, string> _strings;
    private bool _inCallback;
    private List<Action>? _deferredAdditions;
    private List<Action>? _deferredRemovals;

    /// <summary>Reads the locale's table from the source before it returns; a failing source fails the constructor.</summary>
    public Localization(Locale locale, ILocalizationSource source)
    {
        Switch(locale, source);
    }

    public virtual ILocalizationSource source { get; private set; }

    public virtual Locale locale { get; private set; }

    public virtual event Action stringsChanged
    {
        add => Subscribe(value);
        remove => Unsubscribe(value);
    }

    /// <summary>
    /// Switches source, locale and table together once the source has answered; a failing source leaves all three as
    /// they were and notifies nobody. Refused from inside a <see cref="stringsChanged"/> callback.
    /// </summary>
    public virtual void SetSourceAndLocale(Locale locale, ILocalizationSource source)
    {
        if (_inCallback)
        {
            throw new SettingSourceAndLocaleException("Can't change source and locale in stringChanged callback");
        }

        Switch(locale, source);
    }

    public virtual bool TryGetString(LocalizedStringId id, [MaybeNullWhen(false)] out string value) => _strings.TryGetValue(id, out value);

    public virtual bool Contains(LocalizedStringId id) => _strings.ContainsKey(id);

    public virtual string GetString(LocalizedStringId id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (_strings.TryGetValue(id, out var value))
        {
            return value;
        }

        var lookup = new KeyNotFoundException($"No entry for ({id.id}, {id.context})");
        throw new LocalizationEntryNotFoundException(id.id, id.context, locale, lookup);
    }

    [MemberNotNull(nameof(_strings), nameof(source))]
    private void Switch(Locale newLocale, ILocalizationSource newSource)
    {
        ArgumentNullException.ThrowIfNull(newSource);
        var entries = newSource.GetEntriesForLocale(newLocale);
        var table = new Dictionary<LocalizedStringId, string>(entries.Count);
        foreach (var entry in entries)
        {
            table[new LocalizedStringId(entry.id, entry.context)] = entry.value;
        }

        _strings = table;
        source = newSource;
        locale = newLocale;
        Notify();
    }

    // Every callback subscribed before the notification began is called once; changes made meanwhile wait until
    // it is over. A throwing callback ends the notification and reaches the caller, the service stays usable.
    private void Notify()
    {
        _inCallback = true;
        try
        {
            foreach (var subscriber in _subscribers)
            {
                subscriber();
            }
        }
        finally
        {
            ApplyDeferred();
            _inCallback = false;
        }
    }

    private void ApplyDeferred()
    {
        if (_deferredAdditions is { Count: > 0 })
        {
            _subscribers.AddRange(_deferredAdditions);
            _deferredAdditions.Clear();
        }

        if (_deferredRemovals is { Count: > 0 })
        {
            foreach (var removal in _deferredRemovals)
            {
                _subscribers.Remove(removal);
            }

            _deferredRemovals.Clear();
        }
    }

    private void Subscribe(Action callback)
    {
        if (_inCallback)
        {
            (_deferredAdditions ??= new()).Add(callback);
        }
        else
        {
            _subscribers.Add(callback);
        }
    }

    private void Unsubscribe(Action callback)
    {
        if (_inCallback)
        {
            (_deferredRemovals ??= new()).Add(callback);
        }
        else
        {
            _subscribers.Remove(callback);
        }
    }
}
