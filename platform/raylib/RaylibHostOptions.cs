namespace Platform.Raylib;

/// <summary>How the window host opens its window and runs its loop.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Hero Defense";

    /// <summary>Initial client size in pixels; the window is resizable.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Smallest client size the player can shrink the window to; 0 leaves that side free.</summary>
    public int MinWidth { get; init; }

    public int MinHeight { get; init; }

    /// <summary>Frame rate used while the application sets none of its own.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Runs frames as fast as they come, whatever rate the application asks for (for measuring frames).</summary>
    public bool UncappedFrameRate { get; init; }

    /// <summary>
    /// Plays the mix on the machine's sound device (the default); off, the mix stays headless without a word, for runs that
    /// must not depend on the machine's sound.
    /// </summary>
    public bool SoundDevice { get; init; } = true;

    /// <summary>
    /// Seconds every frame's step is given instead of the time it took; null steps by the measured time. For runs whose
    /// picture must not follow the machine's speed, such as animations checked against a picture.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Quits after this many frames; null runs until the window is closed.</summary>
    public int? QuitAfterFrames { get; init; }

    /// <summary>Debug switch: draws the gizmos of the behaviours over each camera's picture; off by default.</summary>
    public bool DrawGizmos { get; init; }

    /// <summary>The TTF font, as a resource path in the content folder.</summary>
    public string FontResource { get; init; } = "fonts/DejaVuSans.ttf";
}
