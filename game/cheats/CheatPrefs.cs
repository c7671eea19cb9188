/*
 * Stores each value as a PlayerPrefs string under a prefixed key, for example "bookmarkedIds" as
 * "cheats.bookmarkedIds".
 */
using Platform.Engine;

namespace Trn.Cheats;

/// <summary>Cheat state in the stored preferences, every key under "cheats.".</summary>
public sealed class CheatPrefs : ICheatPrefs
{
    public const string KeyPrefix = "cheats.";

    public void SetValue(string key, string value) => PlayerPrefs.SetString(KeyPrefix + key, value);

    /// <summary>
    /// HasKey decides, so a stored empty string is returned as it is.
    /// </summary>
    public string GetValue(string key, string defaultValue) =>
        PlayerPrefs.HasKey(KeyPrefix + key) ? PlayerPrefs.GetString(KeyPrefix + key) : defaultValue;

    public bool HasKey(string key) => PlayerPrefs.HasKey(KeyPrefix + key);
}
