namespace Platform.Engine;

/// <summary>The graphics API the device draws with.</summary>
public enum GraphicsDeviceType
{
    /// <summary>No graphics device: a headless run time.</summary>
    Null = 4,
    OpenGLES3 = 11,
    OpenGLCore = 17,
}
