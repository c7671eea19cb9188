using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Runs a run time in a desktop window: opens it, feeds it the window's input, focus and size, steps it once per
/// frame and draws its scene. Raylib's state is process-wide, so one host can have its window open at a time.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // A scene's first frames compile its shaders and make its render targets: the C heap is trimmed once they are drawn.
    private const int TrimAfterSceneFrames = 120;

    private const string NoWindow = "Could not open a window: it needs an X display and an OpenGL 3.3 driver";

    private static int _openWindows;

    private readonly Runtime _runtime;
    private readonly RaylibHostOptions _options;
    private readonly InputPump _input = new();
    private readonly WindowEvents _windowEvents;
    private readonly FramePacer _pacer = new();
    private ScreenPresenter? _presenter;
    private SceneRenderer? _renderer;
    private RaylibRenderDevice? _device;
    private RaylibAudioDevice? _audio;
    private bool _drawing;
    private int _trimAtFrame = -1;

    public RaylibHost(Runtime runtime, RaylibHostOptions? options = null)
    {
        _runtime = runtime;
        _options = options ?? new RaylibHostOptions();
        _windowEvents = new WindowEvents(_pacer, _options.TargetFrameRate, _options.UncappedFrameRate);
    }

    public bool IsOpen => _renderer is not null;

    /// <summary>True while the run time's mix plays on the sound device; false without one, or once it was found to play nothing (the mix is headless).</summary>
    public bool HasSoundDevice => _audio is { IsOpen: true };

    /// <summary>Whether the last frame drew its cameras' screen drawing multisampled.</summary>
    internal bool LastFrameMultisampled => _renderer?.LastFrameMultisampled ?? false;

    /// <summary>Frames run since the window opened.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames run without drawing since the window opened: the window could not be seen (unmapped or minimised).</summary>
    public int FramesHidden { get; private set; }

    /// <summary>Frames drawn as the kept picture of the frame before them, since the window opened: nothing they draw had changed.</summary>
    public int FramesFromCache => _renderer?.framesFromCache ?? 0;

    /// <summary>Frames that showed the kept picture of the game's held scene and drew only the 2D over it, since the window opened.</summary>
    public int ScenesFromCache => _renderer?.scenesFromCache ?? 0;

    /// <summary>Opens the window and makes this host the run time's renderer.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }

        if (Interlocked.CompareExchange(ref _openWindows, 1, 0) != 0)
        {
            throw new InvalidOperationException("Another host has its window open: Raylib supports one window per process");
        }

        try
        {
            OpenWindow();
        }
        catch
        {
            CloseWindowIfReady();
            Interlocked.Exchange(ref _openWindows, 0);
            throw;
        }
    }

    /// <summary>Resizes the open window, as a player dragging its border does; the screen follows at the next frame.</summary>
    public void Resize(int width, int height)
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("The window is not open");
        }

        SetWindowSize(width, height);
    }

    /// <summary>Opens the window if needed and runs frames until it is closed or the application quits.</summary>
    public void Run()
    {
        Open();
        while (RunFrame())
        {
        }
    }

    /// <summary>
    /// Runs one frame; false once the window was asked to close or the application quit. A frame is shown once drawn: at its
    /// end when its frame rate leaves it the time, else when the next frame's step first writes into the window (see
    /// <see cref="ScreenPresenter"/>); the last one when the loop ends.
    /// </summary>
    public bool RunFrame()
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("Open the window before running frames");
        }

        var application = _runtime.Application;
        if (WindowShouldClose())
        {
            application.Quit();
        }

        if (!Continues())
        {
            return false;
        }

        var measured = _pacer.BeginFrame();
        var frameTime = _options.FixedFrameTime ?? measured;
        HoldMinimumSize();
        _windowEvents.Pump(_runtime);
        _input.Pump(_runtime.Input);
        if (_windowEvents.Shown)
        {
            RunDrawnStep(frameTime);
        }
        else
        {
            RunHiddenStep(frameTime);
        }

        FrameCount++;
        if (FrameCount == _trimAtFrame)
        {
            NativeHeap.Trim();
        }

        if (_options.QuitAfterFrames is { } last && FrameCount >= last)
        {
            application.Quit();
        }

        return Continues();
    }

    private void RunDrawnStep(float frameTime)
    {
        BeginDrawing();
        _drawing = true;
        try
        {
            _runtime.Step(frameTime);
        }
        finally
        {
            _drawing = false;
            EndFrame();
        }
    }

    // Nothing can be seen: the step runs, its sound and saves with it, and nothing is drawn into the window.
    private void RunHiddenStep(float frameTime)
    {
        var renderer = _runtime.Renderer;
        _runtime.Renderer = null;
        try
        {
            _runtime.Step(frameTime);
        }
        finally
        {
            _runtime.Renderer = renderer;
            FramesHidden++;
            _pacer.EndFrame();
            PollInputEvents();
        }
    }

    // The minimum is a hint to the window manager; without one (or with one that ignores it) a resize below it is undone
    // once, when it happens, so a manager that insists is not fought every frame.
    private void HoldMinimumSize()
    {
        if (!IsWindowResized())
        {
            return;
        }

        var (width, height) = (Math.Max(GetScreenWidth(), _options.MinWidth), Math.Max(GetScreenHeight(), _options.MinHeight));
        if (width != GetScreenWidth() || height != GetScreenHeight())
        {
            SetWindowSize(width, height);
        }
    }

    /// <summary>False once the application quit, with its last frame shown.</summary>
    private bool Continues()
    {
        if (!_runtime.Application.QuitRequested)
        {
            return true;
        }

        _presenter!.Present();
        return false;
    }

    // Raylib's end of drawing, without its wait for the frame to be drawn: the frame is sent to be drawn, and shown now if it
    // is drawn within what the frame rate leaves of the frame, else by the next frame's drawing; then the frame rate is held
    // and the input read, which the next step sees.
    private void EndFrame()
    {
        _presenter!.Submit();
        _presenter.PresentIfDrawnWithin(_pacer.TimeLeft);
        _pacer.EndFrame();
        PollInputEvents();
    }

    /// <summary>Reads back what has been drawn so far in the current frame (call it from the run time's end-of-frame hook).</summary>
    public unsafe FramePixels ReadFrame()
    {
        if (!_drawing)
        {
            throw new InvalidOperationException("The frame can only be read while it is drawn, from the end-of-frame hook");
        }

        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var length = image.Width * image.Height * 4;
            var rgba = new ReadOnlySpan<byte>(image.Data, length).ToArray();
            return new FramePixels(image.Width, image.Height, rgba);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Closes the window and detaches from the run time.</summary>
    public void Dispose()
    {
        if (!IsOpen)
        {
            return;
        }

        if (ReferenceEquals(_runtime.Renderer, _renderer))
        {
            _runtime.Renderer = null;
        }

        _renderer!.Dispose();
        _renderer = null;
        _presenter!.Dispose();
        _presenter = null;
        if (ReferenceEquals(_runtime.Rendering.device, _device))
        {
            _runtime.Rendering.device = new RecordingRenderDevice(record: false);
        }

        _runtime.Scenes.sceneLoaded -= TrimAfterScene;
        _device!.Dispose();
        _device = null;
        _audio?.Dispose();
        _audio = null;
        _runtime.Device.UseMemoryClipboard();
        CloseWindow();
        Interlocked.Exchange(ref _openWindows, 0);
    }

    private void OpenWindow()
    {
        // Connected first, and held until the window is open (see X11Display).
        using var display = X11Display.Connect() ?? throw new WindowException(NoWindow);
        SetTraceLogLevel(TraceLogLevel.Warning);
        DriverLog.Install();
        // The canvas fonts need no window: a worker can make their atlases while it opens.
        InstallFonts();
        // Always run: Raylib would otherwise stop the loop while minimised, before the pause reaches the engine. The window
        // has one sample a pixel: the cameras' drawing into the screen is multisampled offscreen where it has edges to smooth.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(_options.Width, _options.Height, _options.Title);
        if (!IsWindowReady())
        {
            throw new WindowException(NoWindow);
        }

        if (_options.MinWidth > 0 || _options.MinHeight > 0)
        {
            SetWindowMinSize(_options.MinWidth, _options.MinHeight);
        }

        // Escape is the Android back key: it reaches the engine and must not close the window.
        SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        WindowVisibility.Install();
        _runtime.MakeCurrent();
        _device = new RaylibRenderDevice();
        _runtime.Rendering.device = _device;
        _presenter = new ScreenPresenter();
        _renderer = new SceneRenderer(_runtime.Resources, _options.FontResource, _device, _presenter, _options.DrawGizmos);
        _runtime.Renderer = _renderer;
        _audio = _options.SoundDevice ? RaylibAudioDevice.Open(_runtime) : null;
        _runtime.Device.clipboard = new RaylibClipboard();
        GraphicsDeviceNames.Describe(_runtime.SystemInfo);
        FrameCount = 0;
        FramesHidden = 0;
        _runtime.Scenes.sceneLoaded += TrimAfterScene;
    }

    private void TrimAfterScene(LoadedScene scene, LoadSceneMode mode) => _trimAtFrame = FrameCount + TrimAfterSceneFrames;

    /// <summary>Canvas texts rasterise with Raylib and default to the shipped font, unless the game set its own.</summary>
    private void InstallFonts()
    {
        var fonts = _runtime.Fonts;
        fonts.rasterizer ??= new RaylibFontRasterizer();
        if (fonts.defaultFont is null && _runtime.Resources.Exists(_options.FontResource))
        {
            fonts.defaultFont = fonts.Load(_options.FontResource);
        }
    }

    private static void CloseWindowIfReady()
    {
        if (IsWindowReady())
        {
            CloseWindow();
        }
    }
}
