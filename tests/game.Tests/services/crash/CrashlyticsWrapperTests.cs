/*
 * These tests check how CrashlyticsWrapper holds calls back until FirebaseCore's dependency check
 * ends, then forwards or drops them. SdkWorld supplies a Firebase whose status, faults and
 * threading a test sets before initialising, and whose Crashlytics records calls as text. The last
 * test covers MvvmCrashlytics separately, over a recording ICrashlytics, since it only formats
 * lines.
 */
using Platform.Sdk;
using Trn.Crashlytics;
using Trn.Ost;

namespace Game.Tests.Services.Crash;

public sealed class CrashlyticsWrapperTests
{
    [Fact]
    public void Calls_made_before_a_successful_check_reach_crashlytics_in_order_before_later_ones()
    {
        using var world = new SdkWorld();
        var crashlytics = new CrashlyticsWrapper(new FirebaseCore());
        crashlytics.SetKeyValue("BuildTag", "tag-1");
        crashlytics.SetUserIdentifier("player-1");

        // Initialize and the Log after it run in one main-thread call, so this entry has to take
        // its place behind the two queued earlier.
        world.OnMainThread(() =>
        {
            crashlytics.Initialize();
            crashlytics.Log("while checking");
        });
        crashlytics.Log("later");

        // The sequence comparison fails if the queue is flushed out of order or after "later".
        Assert.Equal(["SetCustomKey BuildTag tag-1", "SetUserId player-1", "Log while checking", "Log later"], world.Firebase.Crashlytics.calls);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableOther, false)]
    [InlineData(DependencyStatus.Available, true)]
    public void Another_status_or_a_faulted_check_drops_the_queue_and_every_later_call(DependencyStatus status, bool faults)
    {
        using var world = new SdkWorld();
        world.Firebase.status = status;
        // The second case pairs a fault with the Available status, so the status alone must not
        // count as success.
        world.Firebase.checkFaults = faults;
        var core = new FirebaseCore();
        var crashlytics = new CrashlyticsWrapper(core);
        crashlytics.Log("early");

        world.OnMainThread(crashlytics.Initialize);
        // Made after the check has ended, so it shows that later calls are dropped as well as the
        // queued one.
        crashlytics.LogException(new InvalidOperationException("later"));

        Assert.Empty(world.Firebase.Crashlytics.calls);
        Assert.False(core.IsInitialized);
    }

    [Fact]
    public async Task Two_initialisations_run_one_check_and_share_its_task()
    {
        using var world = new SdkWorld();
        var core = new FirebaseCore();

        // Both calls are made before either task is awaited, so the second must join the check
        // begun by the first.
        var (first, second) = world.OnMainThread(() => (core.InitAsync(), core.InitAsync()));

        Assert.Same(first, second);
        Assert.True(await first);
        Assert.True(core.IsInitialized);
        Assert.Equal(1, world.Firebase.checks);
    }

    [Fact]
    public async Task With_threaded_callbacks_the_check_resumes_the_waiting_code_on_the_main_thread()
    {
        using var world = new SdkWorld(threaded: true);
        var crashlytics = new CrashlyticsWrapper(new FirebaseCore());
        crashlytics.Log("early");
        var resumedOnMain = false;

        world.OnMainThread(() =>
        {
            crashlytics.Initialize();
            // Resume runs on the main thread up to its first await, and the discarded task leaves
            // the rest to run while the world is stepped.
            _ = Resume();
            async Task Resume()
            {
                // A separate core runs a check of its own, which is why two checks are awaited
                // below.
                await new FirebaseCore().InitAsync();
                resumedOnMain = world.Runtime.IsMainThread;
            }
        });
        await world.StepUntil(() => world.Firebase.Crashlytics.calls.Count == 1 && world.Firebase.checks == 2);
        // resumedOnMain turns true only if the code after the await runs on the main thread.
        // Resuming elsewhere leaves it false and this wait unsatisfied.
        await world.StepUntil(() => resumedOnMain);

        Assert.Equal(["Log early"], world.Firebase.Crashlytics.calls);
    }

    [Fact]
    public void The_mvvm_log_names_the_declaring_type_and_writes_errors_line_by_line()
    {
        var crashlytics = new RecordingCrashlytics();
        var log = new MvvmCrashlytics(crashlytics);
        var method = typeof(string).GetMethod(nameof(string.Trim), Type.EmptyTypes)!;
        var error = new InvalidOperationException("broken");

        log.Info("bind", method);
        log.Info("none", []);
        log.Info("some", [error]);

        // A method is written as type and name with no line end. With an error list, the message
        // gets its own line, and each error adds its Message rather than its type, followed by two
        // line ends. An empty list leaves just the message line.
        Assert.Equal(
            ["bind System.String.Trim", "none" + Environment.NewLine, "some" + Environment.NewLine + "broken" + Environment.NewLine + Environment.NewLine],
            crashlytics.Lines);
    }

    /// <summary>
    /// Only Log is recorded. A line sent by another member would be missing from Lines and fail the
    /// comparison.
    /// </summary>
    private sealed class RecordingCrashlytics : ICrashlytics
    {
        public List<string> Lines { get; } = [];

        public void Initialize()
        {
        }

        public void SetUserIdentifier(string identifier)
        {
        }

        public void SetKeyValue(string key, string value)
        {
        }

        public void Log(string message) => Lines.Add(message);

        public void LogException(Exception? ex)
        {
        }
    }
}
