/*
 * Tests the loop that turns engine frames into fixed simulation steps and publishes the battle's
 * result. A test typically starts the loop, passes frame lengths to the fixture and then reads the
 * step counter, the game time or the result. The expected numbers rest on a step of 0.1 s, so a
 * frame of 1.0 s makes ten steps due. The constructor sets the mission running before a loop is
 * built.
 */
using Game.Tests.Fixtures;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Host;

public class GameplayLoopTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public GameplayLoopTests()
    {
        _battle.Game.SetMissionStatus(MissionStatus.Running);
    }

    public void Dispose() => _battle.Dispose();

    private (int frame, float time, float deltaTime) Time => (_battle.Game.time.frame, _battle.Game.time.time, _battle.Game.time.deltaTime);

    [Fact]
    public void TheConstructorRunsTheZeroPass()
    {
        _battle.StartLoop();

        // No engine frame has passed yet, so these zeros were written while the loop was being
        // built.
        Assert.Equal((0, 0f, 0f), Time);
    }

    [Theory]
    [InlineData(4, new[] { 4, 8, 10, 10 })]
    [InlineData(0, new[] { 10, 10, 10, 10 })]
    public void StepsBeyondTheCapStayDueForLaterFrames(int cap, int[] framesAfterEachEngineFrame)
    {
        _battle.Config.maxFramesPerUpdate = cap;
        var loop = _battle.StartLoop();

        var frames = new List<int>();
        _battle.Frame(1.0f);
        frames.Add(loop.currentFrame);
        for (var i = 0; i < 3; i++)
        {
            // These frames bring no time of their own, so a further step can only come from the
            // backlog.
            _battle.Frame(0f);
            frames.Add(loop.currentFrame);
        }

        Assert.Equal(framesAfterEachEngineFrame, frames);
        // The last frame had no step left and ran a zero pass, which sets the delta to 0 but keeps
        // frame and time.
        Assert.Equal((10, 1.0f, 0f), (Time.frame, Time.time, Time.deltaTime));
    }

    [Fact]
    public void APausedClockRunsZeroPassesAndNextFrameMakesOneStep()
    {
        _battle.StartLoop();
        _battle.Clock!.paused = true;

        _battle.Frame();
        Assert.Equal((0, 0f, 0f), Time);
        // Requests a single step that the next frame carries out although the clock stays paused.
        _battle.Clock.NextFrame();
        _battle.Frame();

        Assert.Equal((1, 0.1f, 0.1f), Time);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void AFrameLengthOfZeroOrLessFails(float frameLength)
    {
        var error = Assert.Throws<ArgumentException>(() => new EngineClock(frameLength, _battle.Runtime.Time));

        Assert.Equal("frameLength", error.ParamName);
        Assert.StartsWith("Must be positive value", error.Message);
    }

    [Fact]
    public void TheResultComesOnceAfterTheUnscaledWinDelay()
    {
        _battle.Config.winAnimDuration = 0.25f;
        var loop = _battle.StartLoop();
        var results = new List<GameplayResult?>();
        using var subscription = loop.result.Subscribe(results.Add);
        // Half speed must not stretch the 0.25 s delay. The mission is decided in the first frame;
        // the second brings 0.2 s, too little, and the third 0.4 s, enough. On scaled time the
        // third would reach only 0.2 s.
        _battle.Runtime.Time.timeScale = 0.5f;

        _battle.Game.ReplaceMissionStatus(MissionStatus.Success);
        _battle.Frame(0.2f);
        var decidedAt = loop.currentFrame;
        _battle.Frame(0.2f);
        Assert.Null(loop.result.Value);
        _battle.Frame(0.2f);
        // The result is already out, so escaping now must neither change it nor publish another
        // one.
        _battle.Contexts.view.isEscaped = true;
        _battle.Frame(0.2f);

        Assert.Equal(1, decidedAt);
        Assert.Equal(1, loop.currentFrame);
        Assert.Equal(2, results.Count);
        Assert.Null(results[0]);
        Assert.Equal((false, false, true), (results[1]!.restarted, results[1]!.escaped, results[1]!.win));
    }

    [Fact]
    public void LeavingARunningBattleEndsItAtTheNextFrame()
    {
        var loop = _battle.StartLoop();
        _battle.Contexts.view.isEscaped = true;
        _battle.Contexts.view.isRestarted = true;

        _battle.Frame();

        Assert.Equal((true, true, false), (loop.result.Value!.restarted, loop.result.Value.escaped, loop.result.Value.win));
    }

    [Fact]
    public void AFailingPassStopsTheLoopAndEndsTheResultWithItsError()
    {
        var loop = _battle.StartLoop();
        Exception? failure = null;
        using var subscription = loop.result.Subscribe(_ => { }, error => failure = error);

        var broken = _battle.Game.CreateEntity();
        broken.AddId(_battle.Game.GenerateId(0, 0, 0));
        // The missing effect makes the next pass throw. The error has to arrive through the
        // result's error callback and must not escape from Frame.
        broken.AddEffect(null!);
        _battle.Frame();
        var frame = loop.currentFrame;
        // A loop that was still running would move the counter in this second frame.
        _battle.Frame();

        Assert.IsType<ArgumentNullException>(failure);
        Assert.Equal(frame, loop.currentFrame);
    }

    [Fact]
    public void DisposingLeavesNoEntity()
    {
        var loop = _battle.StartLoop();
        _battle.Contexts.view.CreateEntity().AddGameEntityLink(1);
        _battle.Unit();

        loop.Dispose();

        Assert.All(_battle.Contexts.allContexts, context => Assert.Equal(0, context.count));
    }
}
