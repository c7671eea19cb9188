/*
 * Supports tests of the root shell by joining a real Runtime and RootViewModel to doubles that
 * write down what reaches them. A test takes a Processor, starts its work through Run, and then
 * reads Dialogs.Made, Sinks.Logged, Urls.Opened and SoftRestarts. Run starts the work through
 * MainThreadCall and steps frames itself, so work that waits for a frame can go on. A world owns
 * its temporary folder and runtime, and must be disposed to release both.
 */
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Analytics;
using Trn.Crashlytics;
using Trn.Ost;
using Trn.Ost.UI.Root;
using Trn.Zun;

namespace Game.Tests.Boot.Root;

/// <summary>A headless run time with a real root model and recording doubles where the shell's dialogs and the crash and analytics sinks stand.</summary>
public sealed class RootWorld : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the runtime
    /// options name it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("root-test-").FullName;

    public RootWorld(RuntimePlatform platform = RuntimePlatform.LinuxPlayer)
    {
        Runtime = new Runtime(new RuntimeOptions { DataFolder = folder, ContentFolder = Path.Combine(folder, "content"), Platform = platform });
        Runtime.MakeCurrent();
        // The opener is replaced before the root model is built, so an address opened through the
        // device after that lands in Urls.
        Runtime.Device.urlOpener = Urls;
        Root = new RootViewModel(3000);
    }

    public Runtime Runtime { get; }

    public RootViewModel Root { get; }

    public RecordingDialogs Dialogs { get; } = new();

    public RecordingSinks Sinks { get; } = new();

    public RecordingUrls Urls { get; } = new();

    public int SoftRestarts { get; set; }

    /// <summary>
    /// Each call makes a new processor over the same root, sinks and dialogs. Sinks is passed twice
    /// because it stands for both the crash and the analytics side, and a soft restart only raises
    /// the counter.
    /// </summary>
    public RootExceptionProcessor Processor() => new(Root, () => SoftRestarts++, Sinks, Sinks, Dialogs);

    /// <summary>Starts the work on the main thread's context and steps frames until it ends (at most a few hundred).</summary>
    public Task Run(Func<Task> start)
    {
        var task = MainThreadCall.Run(Runtime, start);

        // The loop stops as soon as the task ends. 300 frames of 1/60 second give the work five
        // seconds of frame time.
        for (var i = 0; i < 300 && !task.IsCompleted; i++)
        {
            Step();
        }

        Assert.True(task.IsCompleted, "the work did not end within 300 frames");
        // The task has ended but may have failed, so the caller must await it to see its
        // exception.
        return task;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        // The model goes before the runtime it was built under, and the folder last, once the
        // runtime that was given it is disposed.
        Root.Dispose();
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>A recorded screen: what it was made for, and whether its slot disposed it.</summary>
    public sealed record Screen(string kind, object subject, DoSoftRestart? softRestart) : IDisposable
    {
        public bool disposed { get; private set; }

        public void Dispose() => disposed = true;
    }

    public sealed class RecordingDialogs : IRootDialogFactory
    {
        public List<Screen> Made { get; } = [];

        public Exception? Failure { get; set; }

        public IDisposable CreateLoading(IAssetDownloadProgressProvider progress) => Make("loading", progress, null);

        public IDisposable CreateFatalError(Exception exception, DoSoftRestart softRestart) => Make("error", exception, softRestart);

        public IDisposable CreateFatalError(string text, DoSoftRestart softRestart) => Make("error text", text, softRestart);

        public IDisposable CreateGeneric(RootDialogContent content) => Make("generic", content, null);

        private Screen Make(string kind, object subject, DoSoftRestart? softRestart)
        {
            // While Failure is set, each Create method throws it before anything is added, so Made
            // holds only screens that were handed out.
            if (Failure is { } failure)
            {
                throw failure;
            }

            var screen = new Screen(kind, subject, softRestart);
            Made.Add(screen);
            return screen;
        }
    }

    public sealed class RecordingSinks : ICrashlytics, ISharedAnalytics
    {
        public List<string> Logged { get; } = [];

        public void LogException(Exception? ex) => Logged.Add("crash " + ex?.GetType().Name);

        /// <summary>
        /// Explicit, because both interfaces declare LogException. The interface a caller holds
        /// picks the prefix: an InvalidOperationException is logged as "crash
        /// InvalidOperationException" through ICrashlytics and as "analytics
        /// InvalidOperationException" through IAnalytics.
        /// </summary>
        void IAnalytics.LogException(Exception? exception) => Logged.Add("analytics " + exception?.GetType().Name);

        public void Initialize()
        {
        }

        public void SetUserIdentifier(string identifier)
        {
        }

        public void SetKeyValue(string key, string value)
        {
        }

        public void Log(string message)
        {
        }

        public void LogEvent(string evtName, IDictionary<string, object?> dict)
        {
        }

        public void PskMetric(string name)
        {
        }
    }

    public sealed class RecordingUrls : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            // True tells the caller that the address was opened, though it was only recorded.
            return true;
        }
    }
}
