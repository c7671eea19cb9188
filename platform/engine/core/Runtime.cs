namespace Platform.Engine;

/// <summary>
/// The engine's run time: owns the scene, the services and the frame loop. Hosts (the window, or a test)
/// call <see cref="Step"/> once per frame on the loop's thread.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> CurrentRuntime = new();

    // Made once: a method group made each frame would allocate a delegate per frame.
    private readonly Action _runGui;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        Lifecycle = new Lifecycle(this);
        _runGui = Lifecycle.RunGui;
        Scenes = new SceneManager(this);
        Time = new EngineTime();
        Screen = new EngineScreen();
        Application = new EngineApplication(this, Options);
        Files = Options.Files ?? DiskFileLayer.Instance;
        Prefs = new StoredPreferences(Application, Files);
        Resources = new ResourceStore(Options.ContentFolder ?? Path.Combine(AppContext.BaseDirectory, "content"));
        DataAssets = new DataAssets(Resources);
        Fonts = new FontStore(Resources);
        Input = new InputState();
        Gui = new GuiPass(Input);
        MainThread = new MainThreadContext(this);
        Updated = new FrameHook(this);
        LateUpdated = new FrameHook(this);
        EndOfFrame = new FrameHook(this);
        Audio = new AudioSystem(this);
        Device = new DeviceServices();
        SystemInfo = new EngineSystemInfo();
        Quality = new EngineQuality();
        Canvases = new CanvasUpdateRegistry(this);
        Routines = new RoutineRunner(Time);
        Rendering = new RenderingContext(Resources, Screen);
        MainThreadId = Environment.CurrentManagedThreadId;
        CurrentRuntime.Value = this;
    }

    /// <summary>The run time of the calling code; set by the constructor and for the duration of each step.</summary>
    public static Runtime Current => CurrentRuntime.Value ?? throw new InvalidOperationException("No engine run time is active here");

    public static Runtime? CurrentOrNull => CurrentRuntime.Value;

    public RuntimeOptions Options { get; }
    /// <summary>Every root object of every loaded scene.</summary>
    public Scene Scene { get; } = new();

    /// <summary>The named scenes: loads, unloads and the active scene.</summary>
    public SceneManager Scenes { get; }
    public EngineTime Time { get; }
    public EngineScreen Screen { get; }
    public EngineApplication Application { get; }
    public StoredPreferences Prefs { get; }

    /// <summary>The file layer that the kept data is read and written through.</summary>
    public IFileLayer Files { get; }
    public ResourceStore Resources { get; }
    public DataAssets DataAssets { get; }
    public FontStore Fonts { get; }
    public InputState Input { get; }

    /// <summary>The random numbers views draw from; seedable.</summary>
    public EngineRandom Random { get; } = new();

    /// <summary>The immediate-mode GUI: its skin and the controls of the last pass.</summary>
    public GuiPass Gui { get; }

    /// <summary>Clips, sources, listener and the device the mix goes to.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Clipboard, web addresses and the on-screen keyboard.</summary>
    public DeviceServices Device { get; }

    /// <summary>The device's model, graphics device, processors and memory.</summary>
    public EngineSystemInfo SystemInfo { get; }

    /// <summary>Quality levels and the shaders' level of detail, stored only.</summary>
    public EngineQuality Quality { get; }

    /// <summary>The main-thread synchronisation context; continuations and dispatched work run in the next step.</summary>
    public MainThreadContext MainThread { get; }

    /// <summary>Runs after the per-frame callbacks of behaviours.</summary>
    public FrameHook Updated { get; }

    /// <summary>Runs after the late-frame callbacks of behaviours.</summary>
    public FrameHook LateUpdated { get; }

    /// <summary>Runs after drawing, at the end of the frame.</summary>
    public FrameHook EndOfFrame { get; }

    /// <summary>The UI canvases, brought up to date after the late-frame callbacks, before drawing.</summary>
    public CanvasUpdateRegistry Canvases { get; }

    /// <summary>Shaders, global shader values, the device and the active target.</summary>
    public RenderingContext Rendering { get; }

    /// <summary>Draws the scene; null when headless.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>The thread that steps this run time.</summary>
    public int MainThreadId { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>True while a step runs.</summary>
    public bool IsStepping { get; private set; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>The routines behaviours started.</summary>
    internal RoutineRunner Routines { get; }

    /// <summary>The colliders rays can hit.</summary>
    internal ColliderRegistry Colliders { get; } = new();

    /// <summary>Makes this the current run time of the calling code.</summary>
    public void MakeCurrent() => CurrentRuntime.Value = this;

    /// <summary>Queues work from any thread to run on the main thread in the next step.</summary>
    public void Dispatch(Action action) => MainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs one frame: input, main-thread queue, behaviours, late callbacks, drawing, destruction, changed preferences.</summary>
    public void Step(float deltaTime)
    {
        var previousRuntime = CurrentRuntime.Value;
        var previousContext = SynchronizationContext.Current;
        CurrentRuntime.Value = this;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        MainThreadId = Environment.CurrentManagedThreadId;
        IsStepping = true;
        try
        {
            Time.Advance(deltaTime);
            Input.BeginFrame();
            Application.ApplyPendingEvents();
            MainThread.RunPending();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Updated.Run();
            Routines.Step();
            Lifecycle.RunLateUpdates();
            LateUpdated.Run();
            Canvases.Update();
            Gui.Run(_runGui);
            Renderer?.Render(this);
            Rendering.sceneHeld = false;
            EndOfFrame.Run();
            Routines.StepEndOfFrame();
            Lifecycle.RunDestroys();
            Prefs.SaveChanges();
        }
        finally
        {
            IsStepping = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
            CurrentRuntime.Value = previousRuntime ?? this;
        }
    }

    /// <summary>Destroys every root object that does not survive scene changes, at the end of the frame.</summary>
    public void UnloadSceneObjects()
    {
        foreach (var root in Scene.RootObjects)
        {
            if (!root.SurvivesSceneChanges)
            {
                EngineObject.Destroy(root);
            }
        }
    }

    internal void QueueDestroy(EngineObject obj) => Lifecycle.QueueDestroy(obj);

    internal void DestroyNow(EngineObject obj) => Lifecycle.DestroyNow(obj);

    /// <summary>Destroys every object now and saves the stored preferences.</summary>
    public void Dispose()
    {
        foreach (var root in Scene.RootObjects)
        {
            Lifecycle.DestroyNow(root);
        }

        Lifecycle.RunDestroys();
        Prefs.Save();
        if (ReferenceEquals(CurrentRuntime.Value, this))
        {
            CurrentRuntime.Value = null;
        }
    }
}
