using Platform.Engine;
using Platform.Raylib;

namespace Game.WindowTesting;

/// <summary>
/// A run time over a temporary data folder and a small window hosting it; closes and cleans up on dispose. Its sound is
/// mixed headless unless asked otherwise, so it runs alike on every machine, sound card or not.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const int Width = 320;
    public const int Height = 240;

    private const int OpenAttempts = 5;

    private readonly string _dataFolder;
    private readonly bool _ownsDataFolder;

    public WindowSession(bool soundDevice = false) : this(Width, Height, soundDevice)
    {
    }

    /// <summary>
    /// A session whose window has the given client size, over the content folder (else "content" beside the tests) and the
    /// data folder (else a temporary one, deleted on dispose; a given one is kept, so a next session starts where it ended);
    /// an uncapped one runs its frames as fast as they come.
    /// </summary>
    /// <param name="soundDevice">Plays the sound on the machine's sound device, as the game does (ALSA's default one, which
    /// <see cref="AlsaSoundCard"/> sets); else it is mixed headless.</param>
    /// <param name="clock">The device's wall clock; the system's by default.</param>
    /// <param name="frameTime">Seconds each frame is stepped by, whatever it took; by default the time it took.</param>
    /// <param name="minSize">The smallest client size the window keeps; by default none.</param>
    /// <param name="language">The device's language, English unless a test asks for another, whatever the machine's locale.</param>
    public WindowSession(int width, int height, bool soundDevice = false, string? contentFolder = null, string? dataFolder = null, TimeProvider? clock = null, bool uncapped = false,
        float? frameTime = null, (int Width, int Height)? minSize = null, SystemLanguage language = SystemLanguage.English)
    {
        _ownsDataFolder = dataFolder is null;
        _dataFolder = dataFolder ?? Directory.CreateTempSubdirectory("raylib-test-").FullName;
        Runtime = new Runtime(new RuntimeOptions { DataFolder = _dataFolder, ContentFolder = contentFolder, Clock = clock, SystemLanguage = language });
        Runtime.Application.LogMessageReceived += (condition, _, type) => Log.Add($"{type}: {condition}");
        Title = $"window test {Guid.NewGuid():N}";
        Host = new RaylibHost(Runtime, new RaylibHostOptions { Title = Title, Width = width, Height = height, TargetFrameRate = 240, UncappedFrameRate = uncapped, SoundDevice = soundDevice,
            FixedFrameTime = frameTime, MinWidth = minSize?.Width ?? 0, MinHeight = minSize?.Height ?? 0 });
    }

    public Runtime Runtime { get; }

    public RaylibHost Host { get; }

    /// <summary>Unique, so the X client finds this window.</summary>
    public string Title { get; }

    public List<string> Log { get; } = new();

    /// <summary>
    /// Opens the window. A display that resets when its last client leaves refuses connections for a moment (the tests'
    /// own virtual displays do not reset; a display they run under may), so a refused open is tried again a few times
    /// before it fails the test.
    /// </summary>
    public void Open()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Host.Open();
                return;
            }
            catch (WindowException) when (attempt < OpenAttempts)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(250 * attempt));
            }
        }
    }

    /// <summary>Runs frames until the condition holds after one, at most the given number; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 120)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (!Host.RunFrame())
            {
                return condition();
            }

            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens the window, runs the given frames and reads back the last one.</summary>
    public FramePixels Capture(int frames = 3)
    {
        Open();
        FramePixels? frame = null;
        using (Runtime.EndOfFrame.Add(() => frame = Host.ReadFrame()))
        {
            for (var i = 0; i < frames; i++)
            {
                Assert.True(Host.RunFrame());
            }
        }

        return frame!;
    }

    public void Dispose()
    {
        Host.Dispose();
        Runtime.Dispose();
        if (_ownsDataFolder)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
