namespace Platform.Engine;

/// <summary>
/// What the screens ask of the device: the clipboard, opening a web address, the battery, and the on-screen keyboard (a desktop has
/// none). The safe area is the screen's (<see cref="EngineScreen.safeArea"/>), the whole window on a desktop.
/// </summary>
public sealed class DeviceServices
{
    private readonly MemoryClipboard _memoryClipboard = new();

    internal DeviceServices()
    {
        clipboard = _memoryClipboard;
    }

    /// <summary>The clipboard in use; the window host sets the system's, headless runs keep one in memory.</summary>
    public IClipboard clipboard { get; set; }

    public IUrlOpener urlOpener { get; set; } = new SystemBrowser();

    /// <summary>The clipboard's text.</summary>
    public string systemCopyBuffer
    {
        get => clipboard.text;
        set => clipboard.text = value ?? "";
    }

    /// <summary>The system on-screen keyboard; none on a desktop, which has a real keyboard (tests put in a scripted one).</summary>
    public ITouchScreenKeyboardDevice? touchScreenKeyboard { get; set; }

    /// <summary>The battery's charge from 0 to 1; -1 where the device tells none (a desktop).</summary>
    public float batteryLevel { get; set; } = -1;

    public BatteryStatus batteryStatus { get; set; } = BatteryStatus.Unknown;

    /// <summary>How many vibrations were asked for; a desktop has no vibrator, so each request is only counted.</summary>
    public int vibrationRequests { get; private set; }

    /// <summary>Asks the device for its default short vibration.</summary>
    public void Vibrate() => vibrationRequests++;

    /// <summary>Goes back to the in-memory clipboard (when the window closes).</summary>
    public void UseMemoryClipboard() => clipboard = _memoryClipboard;

    /// <summary>
    /// Opens an absolute http or https address; anything else (a file, a custom scheme, a relative or malformed address) is
    /// refused with a warning, since addresses can come from downloaded content and server answers. True when a browser was started.
    /// </summary>
    public bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            EngineLog.LogWarning($"Refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }

        return urlOpener.Open(address);
    }
}
