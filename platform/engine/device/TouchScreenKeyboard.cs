namespace Platform.Engine;

/// <summary>The system on-screen keyboard: a desktop has none, so screens fall back to their own input dialogs.</summary>
public static class TouchScreenKeyboard
{
    public static bool isSupported => Runtime.Current.Device.touchScreenKeyboardSupported;

    /// <summary>Never shown on a desktop.</summary>
    public static bool visible => false;

    /// <summary>The screen area it covers: none.</summary>
    public static Rect area => new(0, 0, 0, 0);
}
