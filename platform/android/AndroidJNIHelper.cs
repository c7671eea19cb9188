namespace Platform.Android;

/// <summary>The engine's Android bridge settings.</summary>
public static class AndroidJNIHelper
{
    /// <summary>Whether the bridge writes its debug output.</summary>
    public static bool debug { get; set; }
}
