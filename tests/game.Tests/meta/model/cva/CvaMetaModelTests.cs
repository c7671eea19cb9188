/*
 * Tests the rewarded video flow of CvaMetaModel, from its status to the doubling of the last
 * match's rewards. CvaWorld builds the model over fakes: rules and protocol are proxies that
 * answer by member name, while the presenter, callbacks and analytics record what reaches them.
 * Flows that show a video go through CvaWorld.Run, which steps frames while it waits; the flow
 * that is refused at once is awaited directly.
 */
using System.Reflection;
using Game.Tests.Fixtures;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Analytics;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Services;

namespace Game.Tests.Meta.Model.Cva;

public class CvaMetaModelTests
{
    /// <summary>
    /// The cap decides first, even with no video available. Without a cap, an available video but
    /// no double left also gives DailyLimitReached, while a double left but no video gives
    /// Unavailable.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, CvaStatus.DailyLimitReached)]
    [InlineData(true, false, true, CvaStatus.DailyLimitReached)]
    [InlineData(false, true, false, CvaStatus.DailyLimitReached)]
    [InlineData(false, false, true, CvaStatus.Unavailable)]
    [InlineData(false, true, true, CvaStatus.Available)]
    public void The_status_is_capped_first_then_available_within_the_daily_limit(bool capped, bool available, bool canDouble, CvaStatus status)
    {
        using var world = new CvaWorld(new Presenter { capped = capped, available = available }, canDouble);

        Assert.Equal(status, world.Model.GetDoubleLastMatchRewardsCvaStatus());
    }

    [Fact]
    public async Task Without_a_double_left_the_flow_fails_at_once_showing_and_logging_nothing()
    {
        using var world = new CvaWorld(new Presenter(), canDouble: false);

        var result = await world.Model.ShowDoubleLastMatchRewardsCvaAsync();

        Assert.False(result.success);
        Assert.Empty(world.Analytics.Events);
        // The presenter must not be reached: the player would otherwise watch a video that earns
        // nothing.
        Assert.Equal(0, world.Presenter.Shown);
    }

    /// <summary>
    /// Measured against the 8 seconds set below: skipped after 10 counts, skipped after 5 does not,
    /// and an error after 0 does not. Ok counts after only 2, so the minimum does not apply to a
    /// video that ended normally.
    /// </summary>
    [Theory]
    [InlineData(SingleVideoStatus.Skipped, 10, true)]
    [InlineData(SingleVideoStatus.Skipped, 5, false)]
    [InlineData(SingleVideoStatus.Error, 0, false)]
    [InlineData(SingleVideoStatus.Ok, 2, true)]
    public async Task A_video_not_watched_to_its_end_counts_when_watched_long_enough(SingleVideoStatus status, int seconds, bool success)
    {
        using var world = new CvaWorld(new Presenter { result = new SingleVideoResult(status, TimeSpan.FromSeconds(seconds)) }, minWatchingSeconds: 8f);

        var result = await world.Run(world.Model.ShowDoubleLastMatchRewardsCvaAsync);

        Assert.Equal(success, result.success);
        // Start and finish are logged whether or not the video counted. The two spaces surround
        // the currency, which prints as nothing here.
        Assert.Equal(["DoubleGameReward  start", "DoubleGameReward  finish"], world.Analytics.Events);
        // Doubling and the change notification go together: both happen once on success and not at
        // all otherwise.
        Assert.Equal(success ? 1 : 0, world.Cva.Doubled);
        Assert.Equal(success ? 1 : 0, world.Callbacks.Changes);
        Assert.Equal(ScreenOrientation.Portrait, world.Content.Runtime.Screen.orientation);
    }

    [Fact]
    public async Task The_mock_presenter_of_the_desktop_succeeds_after_a_second_and_doubles_the_rewards()
    {
        // ForPlatform returns a factory that still needs the callbacks, hence the second call.
        var presenter = AdsVideoPresenters.ForPlatform(RuntimePlatform.LinuxPlayer, new PreparedMarker(), "player", "key")(new Callbacks());
        Assert.IsType<CvaVideoPresenterMock>(presenter);
        using var world = new CvaWorld(presenter);
        var started = DateTime.UtcNow;

        var result = await world.Run(world.Model.ShowDoubleLastMatchRewardsCvaAsync);

        Assert.True(result.success);
        // The flow hands on the very report the rules returned, not one of its own.
        Assert.Same(world.Cva.Report, result.report);
        Assert.Equal(1, world.Protocol.Sent);
        // The lower bound is a little under one second to allow for timer inaccuracy; the upper
        // one leaves room for a slow machine.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.9, 10);
    }

    private sealed class CvaWorld : IDisposable
    {
        public CvaWorld(IVideoPresenter presenter, bool canDouble = true, float minWatchingSeconds = 0f)
        {
            // When the model gets another kind of presenter, this property holds a spare one the
            // model does not know, so its Shown count means nothing in that case.
            Presenter = presenter as Presenter ?? new Presenter();
            // The fakes are created by property initialisers, which run before this body, so they
            // can be used here.
            Cva.CanDouble = canDouble;
            var config = new GameConfigRef { cvaConfig = new CvaConfigRef { minWatchingSeconds = minWatchingSeconds } };
            // A property read reaches the proxy as a call of its getter, hence the "get_" names. A
            // member not listed throws, so a new dependency of the model on the rules shows up as
            // a failure.
            var rules = Proxy<IPlayRules>.Create(name => name switch
            {
                "get_cva" => Cva,
                "get_configRef" => config,
                _ => throw new NotSupportedException(name),
            });
            var protocol = Proxy<IServerProtocol>.Create(name => name == nameof(IServerProtocol.DoubleLastMatchRewardsCva)
                ? Protocol.Send()
                : throw new NotSupportedException(name));
            Model = new CvaMetaModel(rules, protocol, Callbacks, Analytics, presenter);
        }

        public ContentRuntime Content { get; } = new();
        public Presenter Presenter { get; }
        public CvaRulesFake Cva { get; } = new();
        public ProtocolFake Protocol { get; } = new();
        public Callbacks Callbacks { get; } = new();
        public AnalyticsFake Analytics { get; } = new();
        public CvaMetaModel Model { get; }

        /// <summary>Runs the flow on the run time's main thread context, stepping frames until it ends.</summary>
        public async Task<T> Run<T>(Func<Task<T>> flow)
        {
            var task = MainThreadCall.Run(Content.Runtime, flow);

            // Each pass steps one frame of 16 ms and then waits 5 ms of real time, so that real
            // timers, such as the mock presenter's second, can also run out. The limit of 1000
            // passes keeps a stuck flow from hanging the test.
            for (var i = 0; i < 1000 && !task.IsCompleted; i++)
            {
                Content.Runtime.Step(0.016f);
                await Task.Delay(5);
            }

            // Passes on the flow's result or its exception; a flow still unfinished after 5 more
            // seconds ends in a TimeoutException.
            return await task.WaitAsync(TimeSpan.FromSeconds(5));
        }

        public void Dispose()
        {
            // The model goes first, while the runtime it was used with still exists.
            Model.Dispose();
            Content.Dispose();
        }
    }

    private sealed class Presenter : IVideoPresenter
    {
        public bool capped;
        public bool available = true;
        public SingleVideoResult result = new(SingleVideoStatus.Ok, TimeSpan.FromSeconds(30));

        public int Shown { get; private set; }

        public bool IsAvailable() => available;

        public bool IsCapped(string placement) => capped;

        public Task<SingleVideoResult> Show(string placement)
        {
            // Counts each showing, whatever its result; the task is already completed, so this
            // fake adds no waiting.
            Shown++;
            return Task.FromResult(result);
        }

        public void Dispose()
        {
        }
    }

    private sealed class CvaRulesFake : ICvaRules
    {
        public bool CanDouble { get; set; } = true;
        public int Doubled { get; private set; }
        /// <summary>
        /// One instance for the fake's lifetime, so a test can check by reference that the flow
        /// returned it.
        /// </summary>
        public DoubleRewardCvaReport Report { get; } = new();

        public bool CanDoubleLastMatchRewards() => CanDouble;

        public DoubleRewardCvaReport DoubleLastMatchRewards()
        {
            Doubled++;
            return Report;
        }
    }

    private sealed class ProtocolFake
    {
        public int Sent { get; private set; }

        public Task Send()
        {
            Sent++;
            return Task.CompletedTask;
        }
    }

    private sealed class Callbacks : IMetaCallbacks
    {
        public int Changes { get; private set; }

        public void NotifyChanged() => Changes++;
    }

    private sealed class AnalyticsFake : GameAnalyticsDummy
    {
        public List<string> Events { get; } = new();

        public override void LogCva(string placement, string currency, string status) => Events.Add($"{placement} {currency} {status}");
    }

    /// <summary>An interface whose members answer by name; what the test does not expect fails.</summary>
    public class Proxy<T> : DispatchProxy
    {
        private Func<string, object?> _answer = null!;

        public static T Create(Func<string, object?> answer)
        {
            // The returned object is of a type generated at run time that derives from Proxy<T>
            // and implements T, so this class must stay unsealed and keep a parameterless
            // constructor. That is also why the answer is set afterwards through a cast.
            var proxy = DispatchProxy.Create<T, Proxy<T>>();
            ((Proxy<T>)(object)proxy!)._answer = answer;
            return proxy;
        }

        /// <summary>
        /// Arguments are ignored and only the name is passed on, so overloads of one name share an
        /// answer.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => _answer(targetMethod!.Name);
    }
}
