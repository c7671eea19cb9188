namespace Platform.Android;

/// <summary>The plug-in's system-property reader on the desktop, which has no Android system properties.</summary>
/// <remarks>Method names are the plug-in's Java names, which callers use to reach them.</remarks>
public sealed class SocDetection
{
    /// <summary>The value of the Android system property; none on the desktop.</summary>
    public string? getSystemProperty(string key) => null;
}
