/*
 * Forwards static calls to the stored preferences of whichever run time is current and holds no
 * values itself, so a change of run time changes which keys are seen.
 */
namespace Platform.Engine;

/// <summary>The current run time's stored preferences.</summary>
public static class PlayerPrefs
{
    private static StoredPreferences Now => Runtime.Current.Prefs;

    public static bool HasKey(string key) => Now.HasKey(key);
    public static string GetString(string key, string defaultValue = "") => Now.GetString(key, defaultValue);
    /// <summary>
    /// A value of another kind counts as absent: after SetString("n", "5"), GetInt("n") gives 0.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Now.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Now.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => Now.SetString(key, value);
    public static void SetInt(string key, int value) => Now.SetInt(key, value);
    public static void SetFloat(string key, float value) => Now.SetFloat(key, value);
    public static void DeleteKey(string key) => Now.DeleteKey(key);
    public static void DeleteAll() => Now.DeleteAll();
    /// <summary>
    /// A failed write is not thrown to the caller; the store keeps the values in memory and records
    /// the fault.
    /// </summary>
    public static void Save() => Now.Save();
}
