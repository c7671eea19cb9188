namespace Trn.Ost;

/// <summary>Typed per-player values in the engine's stored preferences; every key is checked and suffixed with the player id.</summary>
public interface ILocalClientPrefs
{
    /// <summary>The stored text; a missing key first gets <paramref name="defaultValue"/> stored and saved.</summary>
    string GetString(string keyName, string defaultValue);

    void SetString(string keyName, string value);

    bool GetBool(string keyName, bool defaultValue);

    void SetBool(string keyName, bool value);

    long GetLong(string keyName, long defaultValue);

    void SetLong(string keyName, long value);

    long GetInt(string keyName, long defaultValue);

    void SetInt(string keyName, long value);

    /// <summary>The stored JSON decoded as <typeparamref name="T"/>; the default for missing or unreadable text.</summary>
    T GetValue<T>(string keyName, T defaultValue);

    void SetValue<T>(string keyName, T value);

    /// <summary>Removes the key without saving.</summary>
    void DeleteKey(string keyName);

    bool HasKey(string keyName);

    void Save();
}
