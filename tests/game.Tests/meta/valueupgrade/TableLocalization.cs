/*
 * Answers lookups from the given dictionary by id.id, and accepts stringsChanged handlers without
 * keeping them, since the class raises no change.
 */
using System.Diagnostics.CodeAnalysis;
using Orn.Localization;

namespace Game.Tests.Meta.ValueUpgrade;

/// <summary>A localization over a fixed table of texts.</summary>
public sealed class TableLocalization(Dictionary<string, string> texts) : ILocalization
{
    public Locale locale => Locale.Null;

    public event Action stringsChanged
    {
        add { }
        remove { }
    }

    public bool TryGetString(LocalizedStringId id, [MaybeNullWhen(false)] out string value) => texts.TryGetValue(id.id, out value);

    public bool Contains(LocalizedStringId id) => texts.ContainsKey(id.id);

    /// <summary>
    /// Throws KeyNotFoundException for an id outside the table, where TryGetString returns false.
    /// </summary>
    public string GetString(LocalizedStringId id) => texts[id.id];
}
