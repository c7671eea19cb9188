namespace Platform.Engine;

/// <summary>A device's system on-screen keyboard, which shows the keyboards the game opens.</summary>
public interface ITouchScreenKeyboardDevice
{
    /// <summary>Shows a newly opened keyboard in place of the one shown before.</summary>
    void Show(TouchScreenKeyboard keyboard);

    /// <summary>The keyboard shown last, or null.</summary>
    TouchScreenKeyboard? current { get; }
}
