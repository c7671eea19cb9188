/*
 * Holds one row's id, context and text, which Localization.Switch turns into a table key and its
 * value.
 */
using System.Text.Json.Serialization;

namespace Orn.Localization;

/// <summary>One row of a language file, stored as {"_id", "_context", "_value"}.</summary>
public struct LocalizationEntry
{
    [JsonInclude]
    private string? _id;

    [JsonInclude]
    private string? _context;

    [JsonInclude]
    private string? _value;

    public LocalizationEntry(string id, string context, string value)
    {
        _id = id;
        _context = context;
        _value = value;
    }

    /// <summary>
    /// A default row, or one stored without this part, leaves null here; reading it as empty keeps
    /// nulls out of the keys.
    /// </summary>
    public readonly string id => _id ?? string.Empty;

    public readonly string context => _context ?? string.Empty;

    public string value
    {
        readonly get => _value ?? string.Empty;
        set => _value = value;
    }
}
