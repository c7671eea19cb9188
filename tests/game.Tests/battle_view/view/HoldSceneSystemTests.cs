/*
 * Checks when HoldSceneSystem marks the rendered scene as held. Each case starts with the time
 * scale at 0 and adds at most one source of movement, then runs the system once and reads
 * sceneHeld from the runtime. No frame is stepped in between, so the result follows from the state
 * just set up.
 */
using Platform.Engine;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class HoldSceneSystemTests : IDisposable
{
    private readonly ViewWorld _world = new();
    private readonly HoldSceneSystem _system;

    public HoldSceneSystemTests()
    {
        _world.Runtime.MakeCurrent();
        _system = new HoldSceneSystem(_world.Contexts);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("time runs", false)]
    [InlineData("a card dragged", false)]
    [InlineData("an animator on unscaled time", false)]
    [InlineData("an animator on game time", true)]
    [InlineData("particles alive on unscaled time", false)]
    [InlineData("particles alive on game time", true)]
    [InlineData("unscaled particles all gone", true)]
    public void The_scene_is_held_only_while_battle_time_stands_and_nothing_moves(string moving, bool held)
    {
        var runtime = _world.Runtime;
        runtime.Time.timeScale = 0f;
        var thing = new SceneObject(runtime, "thing");
        // "nothing" matches no case on purpose and leaves the bare frozen scene.
        switch (moving)
        {
            case "time runs":
                runtime.Time.timeScale = 1f;
                break;
            case "a card dragged":
                _world.View.CreateEntity().isDragging = true;
                break;
            case "an animator on unscaled time":
                thing.AddComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
                break;
            case "an animator on game time":
                // The update mode keeps its default, which follows game time and so stands still
                // at time scale 0.
                thing.AddComponent<Animator>();
                break;
            case "particles alive on unscaled time" or "particles alive on game time" or "unscaled particles all gone":
                var particles = thing.AddComponent<ParticleSystem>();
                // True for the "all gone" case too. That case differs from the live unscaled one
                // only in emitting nothing, which shows that live particles count, not the mere
                // presence of a system.
                particles.main.useUnscaledTime = moving != "particles alive on game time";
                if (moving != "unscaled particles all gone")
                {
                    particles.Emit(3);
                }

                break;
        }

        _system.Execute();

        Assert.Equal(held, runtime.Rendering.sceneHeld);
    }
}
