/*
 * Checks the timing of lasting effects: when they complete, how PersistentComponent clamps step
 * and elapsed time, and when an EffectStartSystem acts. The constructor sets the mission to
 * Running, and tests that need the loop call StartLoop themselves before or after creating
 * helpers. Behaviour makes the effect under test, with one unit as both caster and target.
 */
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class PersistentTimingTests : IDisposable
{
    private readonly BattleFixture _battle = new();

    public PersistentTimingTests()
    {
        _battle.Game.SetMissionStatus(MissionStatus.Running);
    }

    public void Dispose() => _battle.Dispose();

    private GameEntity Behaviour(float duration)
    {
        var caster = _battle.Unit();
        return _battle.Game.ResolveEffectOnTarget(caster.id.value, caster.id.value, new ApplyBehaviourEffect { duration = duration }, null);
    }

    [Fact]
    public void AnEffectCompletesInTheFirstPassAtItsEnd()
    {
        _battle.StartLoop();
        var effect = Behaviour(0.3f);
        var completedAt = new List<int>();

        // The loop stops at the first completion, and the cap of 6 keeps a missing one from
        // hanging the test.
        for (var i = 0; i < 6 && completedAt.Count == 0; i++)
        {
            _battle.Frame();
            if (effect.isCompleted)
            {
                completedAt.Add(_battle.Game.time.frame);
            }
        }

        Assert.Equal(0f, effect.persistent.timeCreated);
        // At 0.1 seconds a frame, a duration of 0.3 from time 0 ends exactly at frame 3; a strict
        // comparison with the end would give 4.
        Assert.Equal([3], completedAt);
        Assert.True(effect.isStarted && effect.isDestroyed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ANonPositiveDurationNeverRunsOut(float duration)
    {
        _battle.StartLoop();
        var effect = Behaviour(duration);

        // One 5 second step would finish an effect whose zero or negative duration was taken
        // literally.
        _battle.Frame(5f);

        Assert.Equal(PersistentExtensions.Endless, effect.persistent.duration);
        Assert.False(effect.isCompleted);
    }

    /// <summary>
    /// The share is 0 at the moment of creation, the full 0.1 in the middle, 1 - 0.95 = 0.05 near
    /// the end, and 0 once the end has passed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, 0.1f, 0f)]
    [InlineData(0f, 0.5f, 1f, 0.1f, 0.1f)]
    [InlineData(0f, 0.5f, 1f, 0f, 0f)]
    [InlineData(0f, 0.95f, 1f, 0.1f, 0.05f)]
    [InlineData(0f, 1.05f, 1f, 0.1f, 0f)]
    public void TheStepShareStaysWithinTheStep(float timeCreated, float timeUpdated, float duration, float deltaTime, float expected)
    {
        var persistent = new PersistentComponent { timeCreated = timeCreated, timeUpdated = timeUpdated, duration = duration };

        Assert.Equal(expected, persistent.ClampDeltaTime(deltaTime), 4);
    }

    /// <summary>
    /// (3 - 2) / 4 = 0.25. A time before creation gives 0, (9 - 2) / 4 = 1.75 is cut to 1, and a
    /// duration of zero or less counts as fully elapsed.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 4f, 0.25f)]
    [InlineData(2f, 2f, 4f, 0f)]
    [InlineData(2f, 1f, 4f, 0f)]
    [InlineData(2f, 9f, 4f, 1f)]
    [InlineData(2f, 3f, 0f, 1f)]
    [InlineData(2f, 3f, -1f, 1f)]
    public void TheNormalizedElapsedTimeStaysWithinZeroAndOne(float timeCreated, float timeUpdated, float duration, float expected)
    {
        var persistent = new PersistentComponent { timeCreated = timeCreated, timeUpdated = timeUpdated, duration = duration };

        Assert.Equal(expected, persistent.GetElapsedTimeNormalized(), 4);
    }

    [Fact]
    public void AStartSystemActsOnceOnAResolvedEffectWhenItStarts()
    {
        var starts = new RecordingStartSystem(_battle.Contexts);
        _battle.StartLoop();
        var effect = Behaviour(1f);
        var seen = new List<GameEntity>();

        for (var i = 0; i < 3; i++)
        {
            _battle.Frame();
            // The recording system is run by hand after each frame. Clearing Acted each round
            // means a second reaction to the same effect would add it to seen again.
            starts.Execute();
            seen.AddRange(starts.Acted);
            starts.Acted.Clear();
        }

        Assert.Equal([effect], seen);
    }

    /// <summary>
    /// Exposes what the base class passes on: FilterEffect narrows it to ApplyBehaviourEffect, and
    /// Execute copies the entities into its own list.
    /// </summary>
    private sealed class RecordingStartSystem(Contexts contexts) : EffectStartSystem(contexts)
    {
        public List<GameEntity> Acted { get; } = new();

        protected override bool FilterEffect(GameEntity entity) => entity.effect.value is ApplyBehaviourEffect;

        protected override void Execute(List<GameEntity> entities) => Acted.AddRange(entities);
    }
}
