using System.Globalization;
using Platform.Engine;
using Trn.JSON;

namespace Trn.Ost;

/// <summary>Per-player values kept under "key_playerId", so that several accounts on one device keep theirs apart.</summary>
public sealed class LocalClientPrefs(string playerID, IJSON json) : ILocalClientPrefs
{
    private const string _prefsAllowedChars = "_-qwertyuiopasdfghjklzxcvbnm0123456789";

    private readonly string _playerId = playerID;
    private readonly IJSON _json = json;

    public string GetString(string keyName, string defaultValue)
    {
        var key = TransformKey(keyName);
        if (!PlayerPrefs.HasKey(key))
        {
            // Kept by the store's save at the frame's end: a save here, of the whole file for each new key, made a
            // start with thousands of heroes (a badge key each) quadratic.
            PlayerPrefs.SetString(key, defaultValue);
        }

        return PlayerPrefs.GetString(key);
    }

    public void SetString(string keyName, string value)
    {
        PlayerPrefs.SetString(TransformKey(keyName), value);
        PlayerPrefs.Save();
    }

    public bool GetBool(string keyName, bool defaultValue)
    {
        var text = GetString(keyName, BoolText(defaultValue));
        return text.Length == 0 ? defaultValue : text == "true";
    }

    public void SetBool(string keyName, bool value) => SetString(keyName, BoolText(value));

    public long GetLong(string keyName, long defaultValue) =>
        long.Parse(GetString(keyName, defaultValue.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    public void SetLong(string keyName, long value) => SetString(keyName, value.ToString(CultureInfo.InvariantCulture));

    // Read as 64 bits, as written: a value that was set can always be read back.
    public long GetInt(string keyName, long defaultValue) => GetLong(keyName, defaultValue);

    public void SetInt(string keyName, long value) => SetLong(keyName, value);

    public T GetValue<T>(string keyName, T defaultValue)
    {
        if (typeof(T) == typeof(bool))
        {
            return (T)(object)GetBool(keyName, (bool)(object)defaultValue!);
        }

        var text = GetString(keyName, "");
        if (text.Length == 0)
        {
            return defaultValue;
        }

        try
        {
            return _json.Decode<T>(text)!;
        }
        catch (Exception)
        {
            // Unreadable stored text counts as no value.
            return defaultValue;
        }
    }

    public void SetValue<T>(string keyName, T value)
    {
        if (typeof(T) == typeof(bool))
        {
            SetBool(keyName, (bool)(object)value!);
            return;
        }

        SetString(keyName, value is null ? "" : _json.Encode(value, null));
    }

    public void DeleteKey(string keyName) => PlayerPrefs.DeleteKey(TransformKey(keyName));

    public bool HasKey(string keyName) => PlayerPrefs.HasKey(TransformKey(keyName));

    public void Save() => PlayerPrefs.Save();

    private static string BoolText(bool value) => value ? "true" : "false";

    private string TransformKey(string keyName)
    {
        if (string.IsNullOrEmpty(keyName) || !keyName.ToLowerInvariant().All(c => _prefsAllowedChars.Contains(c)))
        {
            throw new InvalidPrefsKeyException(
                nameof(LocalClientPrefs) + ".TransformKey() >> key '" + keyName + "' is invalid or contains invalid chars");
        }

        return keyName + "_" + _playerId;
    }
}
