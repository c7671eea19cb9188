namespace Platform.Engine;

/// <summary>
/// A display of the device. The main display shows the run time's screen, so it renders at the screen's size; a further
/// monitor shows nothing of the game, and renders at its own size.
/// </summary>
public sealed class Display
{
    private readonly EngineScreen? _screen;
    private int _systemWidth;
    private int _systemHeight;

    internal Display(EngineScreen screen)
    {
        _screen = screen;
    }

    internal Display(int systemWidth, int systemHeight)
    {
        SetSystemSize(systemWidth, systemHeight);
    }

    /// <summary>The current run time's displays, the main one first.</summary>
    public static IReadOnlyList<Display> displays => Runtime.Current.Screen.displays;

    public static Display main => displays[0];

    /// <summary>The display's own resolution in pixels; the main display's is the screen's until the host tells it.</summary>
    public int systemWidth => _systemWidth > 0 ? _systemWidth : _screen?.width ?? 0;

    public int systemHeight => _systemHeight > 0 ? _systemHeight : _screen?.height ?? 0;

    /// <summary>The size the game renders at on this display.</summary>
    public int renderingWidth => _screen?.width ?? systemWidth;

    public int renderingHeight => _screen?.height ?? systemHeight;

    /// <summary>True for the main display, the only one the game draws on.</summary>
    public bool active => _screen is not null;

    internal void SetSystemSize(int width, int height)
    {
        _systemWidth = Math.Max(0, width);
        _systemHeight = Math.Max(0, height);
    }
}
