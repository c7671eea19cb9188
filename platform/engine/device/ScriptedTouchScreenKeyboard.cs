namespace Platform.Engine;

/// <summary>
/// A system on-screen keyboard for tests of the path a desktop never takes: put it into
/// <see cref="DeviceServices.touchScreenKeyboard"/>, then type into the keyboard the game opened and finish it.
/// </summary>
public sealed class ScriptedTouchScreenKeyboard : ITouchScreenKeyboardDevice
{
    public TouchScreenKeyboard? current { get; private set; }

    /// <summary>Every keyboard opened, oldest first.</summary>
    public List<TouchScreenKeyboard> opened { get; } = new();

    public void Show(TouchScreenKeyboard keyboard)
    {
        current = keyboard;
        opened.Add(keyboard);
    }

    /// <summary>Adds the characters to the text of the keyboard shown.</summary>
    public void Type(string characters) => Current().text += characters;

    /// <summary>The player's done key.</summary>
    public void PressDone() => Current().Finish(done: true);

    /// <summary>The player's dismissal.</summary>
    public void PressCancel() => Current().Finish(done: false);

    private TouchScreenKeyboard Current() => current is { active: true } shown
        ? shown
        : throw new InvalidOperationException("No on-screen keyboard is shown");
}
