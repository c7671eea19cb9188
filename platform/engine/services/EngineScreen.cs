using System.Numerics;

namespace Platform.Engine;

/// <summary>The screen a run time draws on; the window host fills it in, headless runs and tests set it.</summary>
public sealed class EngineScreen
{
    private Rect? _safeArea;
    private IReadOnlyList<Display> _displays;

    public EngineScreen()
    {
        _displays = [new Display(this)];
    }

    public int width { get; set; } = 1280;
    public int height { get; set; } = 720;

    /// <summary>Dots per inch; 0 when unknown.</summary>
    public float dpi { get; set; } = 96f;

    /// <summary>The monitor's physical size in millimetres, when the host knows it.</summary>
    public Vector2? physicalSizeMillimetres { get; set; }

    /// <summary>The area not covered by notches and rounded corners; the whole screen unless set.</summary>
    public Rect safeArea
    {
        get => _safeArea ?? new Rect(0, 0, width, height);
        set => _safeArea = value;
    }

    /// <summary>The orientation the screen is in now: landscape left when wider than tall, else portrait.</summary>
    public ScreenOrientation currentOrientation => width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>The device's displays: the main one, which shows this screen, first; then further monitors.</summary>
    public IReadOnlyList<Display> displays => _displays;

    /// <summary>Puts the main display's system size and the further monitors in place (the window host does, from its monitors).</summary>
    public void SetDisplays(int mainSystemWidth, int mainSystemHeight, IEnumerable<(int Width, int Height)> others)
    {
        var main = _displays[0];
        main.SetSystemSize(mainSystemWidth, mainSystemHeight);
        _displays = [main, .. others.Select(size => new Display(size.Width, size.Height))];
    }

    /// <summary>The orientation asked for; a desktop window keeps its shape whatever it is.</summary>
    public ScreenOrientation orientation { get; set; } = ScreenOrientation.AutoRotation;

    /// <summary>The orientations auto-rotation may turn to.</summary>
    public bool autorotateToPortrait { get; set; } = true;
    public bool autorotateToPortraitUpsideDown { get; set; } = true;
    public bool autorotateToLandscapeLeft { get; set; } = true;
    public bool autorotateToLandscapeRight { get; set; } = true;

    /// <summary>Seconds without input before the screen dims; a negative value keeps it awake.</summary>
    public int sleepTimeout { get; set; } = -2;

    /// <summary>The physical diagonal in inches, when known.</summary>
    public double? DiagonalInches => physicalSizeMillimetres is { } size && size.X > 0 && size.Y > 0
        ? Math.Sqrt(size.X * size.X + size.Y * size.Y) / 25.4
        : null;
}
