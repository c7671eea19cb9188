namespace Platform.Engine;

/// <summary>
/// The system on-screen keyboard. A desktop has none (<see cref="isSupported"/> is false), so screens fall back to their
/// own input dialogs; a device with one (<see cref="DeviceServices.touchScreenKeyboard"/>) shows what <see cref="Open"/> opens.
/// </summary>
public sealed class TouchScreenKeyboard
{
    private string _text;
    private bool _active = true;

    private TouchScreenKeyboard(string text, TouchScreenKeyboardType type, bool multiline, bool secure, string placeholder, int characterLimit)
    {
        this.type = type;
        this.multiline = multiline;
        this.secure = secure;
        this.placeholder = placeholder;
        this.characterLimit = characterLimit;
        _text = Limit(text ?? "");
    }

    public static bool isSupported => Runtime.Current.Device.touchScreenKeyboard is not null;

    /// <summary>True while a keyboard is shown.</summary>
    public static bool visible => Runtime.Current.Device.touchScreenKeyboard?.current is { active: true };

    /// <summary>The screen area the keyboard covers; none, since it is not drawn.</summary>
    public static Rect area => new(0, 0, 0, 0);

    public TouchScreenKeyboardType type { get; }

    public bool multiline { get; }

    /// <summary>Hides the characters (password entry).</summary>
    public bool secure { get; }

    public string placeholder { get; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; }

    public TouchScreenKeyboardStatus status { get; private set; } = TouchScreenKeyboardStatus.Visible;

    public string text
    {
        get => _text;
        set => _text = Limit(value ?? "");
    }

    /// <summary>True while shown; hiding it before the player finished leaves it <see cref="TouchScreenKeyboardStatus.LostFocus"/>.</summary>
    public bool active
    {
        get => _active;
        set
        {
            if (value == _active)
            {
                return;
            }

            _active = value;
            status = value ? TouchScreenKeyboardStatus.Visible : TouchScreenKeyboardStatus.LostFocus;
        }
    }

    /// <summary>Opens a keyboard on the device's system keyboard; fails where there is none.</summary>
    public static TouchScreenKeyboard Open(
        string text,
        TouchScreenKeyboardType keyboardType = TouchScreenKeyboardType.Default,
        bool autocorrection = true,
        bool multiline = false,
        bool secure = false,
        bool alert = false,
        string textPlaceholder = "",
        int characterLimit = 0)
    {
        var device = Runtime.Current.Device.touchScreenKeyboard
            ?? throw new InvalidOperationException("This device has no on-screen keyboard");
        var keyboard = new TouchScreenKeyboard(text, keyboardType, multiline, secure, textPlaceholder ?? "", characterLimit);
        device.Show(keyboard);
        return keyboard;
    }

    /// <summary>The player finished (done) or dismissed (canceled) the keyboard, which hides it.</summary>
    public void Finish(bool done)
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        status = done ? TouchScreenKeyboardStatus.Done : TouchScreenKeyboardStatus.Canceled;
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;
}
