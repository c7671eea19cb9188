namespace Trn.Cheats;

/// <summary>String storage of the cheat browser's state.</summary>
public interface ICheatPrefs
{
    void SetValue(string key, string value);

    string GetValue(string key, string defaultValue);

    bool HasKey(string key);
}
