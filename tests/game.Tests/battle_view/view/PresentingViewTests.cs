/*
 * Runs presenting behaviours on a mob's instance built from a small JSON template, and checks the
 * spring function they can glide with on its own. Show builds the world, places the mob and makes
 * the first pass, which creates the instance that the tests then inspect. From there a test
 * changes entities or flags and calls FrameAndPass to see the effect. The sound test builds its
 * own world because it needs its sound manager in place before the first pass.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class PresentingViewTests : IDisposable
{
    private const string MobPath = "units/Mob";

    /// <summary>
    /// Templates name components by type, so the types must be registered before a template is
    /// instantiated.
    /// </summary>
    static PresentingViewTests() => TemplateComponentTypes.RegisterAll(typeof(ViewSystems).Assembly);

    private ViewWorld? _world;

    private ViewWorld World => _world ?? throw new InvalidOperationException("No view world yet");

    /// <summary>
    /// The spring test builds no world, so there may be nothing to dispose.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    private GameEntity Show(string components, Vector3 position)
    {
        _world = new ViewWorld(
            new Dictionary<string, string> { [MobPath] = $$"""{"name": "Mob", "components": [{{components}}]}""" },
            new GameplayConfigRef { mobTemplate = MobPath });
        // A fixed seed, set before the instance exists, makes random offsets repeat from run to
        // run.
        World.Runtime.Random.InitState(3);
        var mob = World.Mob();
        mob.AddPosition(position);
        World.Pass();
        return mob;
    }

    /// <summary>
    /// Fails unless exactly one instance exists, so a duplicate is caught as well as a missing one.
    /// </summary>
    private SceneObject Instance => Assert.Single(World.Instances());

    [Theory]
    [InlineData(0f, 10f, 0f, 1f, 0.1f, 0.1726f, 3.2758f)]
    [InlineData(0.17263406f, 10f, 3.2757886f, 1f, 0.1f, 0.6106f, 5.3654f)]
    [InlineData(9.99f, 10f, 5f, 0.3f, 0.1f, 10f, 0f)] // would pass the target: lands on it, stops
    [InlineData(0f, 10f, 0f, 0f, 0.1f, 10f, 0.2125f)] // smooth time 0 counts as 0.0001
    [InlineData(4f, 4f, 0f, 1f, 0.1f, 4f, 0f)]
    public void The_spring_steps_as_the_smooth_damp_table_says(float current, float target, float velocity, float smoothTime, float dt,
        float expected, float expectedVelocity)
    {
        var speed = new Vector3(velocity, 0f, 0f);

        // First row: rate 2 / 1 = 2, times 0.1 is 0.2, and the decay is 1 / (1 + 0.2 + 0.0192 +
        // 0.0019) = 0.819. The position becomes 10 - 12 * 0.819 = 0.1726 and the velocity 4 *
        // 0.819 = 3.2758. The second row starts from that result, so the velocity handed back by
        // ref must carry over.
        var next = SmoothDamp.Step(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref speed, smoothTime, dt);

        Assert.Equal(expected, next.X, 3);
        Assert.Equal(expectedVelocity, speed.X, 3);
    }

    [Fact]
    public void A_follower_with_two_circle_providers_lands_on_the_plane_within_both_radii_and_glides_while_time_stands_still()
    {
        var mob = Show("""
            {"type": "FollowPositionView", "fields": {"_smoothTime": 0.3}},
            {"type": "InsideCircleOffsetProvider", "fields": {"_radius": 1}},
            {"type": "InsideCircleOffsetProvider", "fields": {"_radius": 1}}
            """, new Vector3(3f, 1f, 4f));
        var start = Instance.transform.position;
        var offset = start - mob.position.value;

        Assert.Equal(0f, offset.Y);
        // Two offsets of at most 1 each add up to at most 2; the lower bound proves that some
        // offset was applied.
        Assert.InRange(offset.Length(), 0.001f, 2f);

        World.Runtime.Time.timeScale = 0f;
        mob.ReplacePosition(new Vector3(13f, 1f, 4f));
        World.FrameAndPass();
        var first = Instance.transform.position.X;
        World.FrameAndPass();

        // One range checks both steps: the first frame moved at least 0.01 from the start, and the
        // second at least 0.01 beyond the first, with the time scale at 0.
        Assert.InRange(first, start.X + 0.01f, Instance.transform.position.X - 0.01f);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 4)]
    [InlineData(0.45f, 6)]
    public void A_sound_plays_once_on_the_first_pass_whose_summed_frame_time_reaches_its_delay(float delay, int passes)
    {
        var sounds = new FakeSounds();
        // The raw string uses three dollar signs because the JSON itself has two closing braces in
        // a row. The invariant culture keeps the decimal point on any machine.
        _world = new ViewWorld(
            new Dictionary<string, string> { [MobPath] = $$$"""{"name": "Mob", "components": [{"type": "PlaySoundView", "fields": {"sfxId": "Boom", "delay": {{{delay.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}}}]}""" },
            new GameplayConfigRef { mobTemplate = MobPath });
        World.View.soundManager = sounds;
        World.Mob();

        World.Pass();
        // The table fits frames of 0.1 s with nothing summed on the first pass: 0.25 is reached on
        // the fourth pass at 0.3, and 0.45 on the sixth at 0.5.
        for (var pass = 1; pass < passes; pass++)
        {
            Assert.False(sounds.Played.ContainsKey("Boom"), $"played before pass {pass + 1}");
            World.FrameAndPass();
        }

        Assert.Equal(1, sounds.Played.GetValueOrDefault("Boom"));
        World.FrameAndPass();
        World.FrameAndPass();
        Assert.Equal(1, sounds.Played["Boom"]);
    }

    [Fact]
    public void Highlighting_lifts_an_own_canvas_and_puts_its_order_and_flag_back_afterwards()
    {
        var mob = Show("""{"type": "Canvas", "fields": {"sortingOrder": 7}}, {"type": "HighlightedView", "fields": {"_canvasSortingOrder": 40}}""", Vector3.Zero);
        var canvas = Instance.GetComponent<Canvas>()!;

        World.View.CreateHighlightedFlag(mob);
        World.FrameAndPass();
        Assert.Equal((40, true), (canvas.sortingOrder, canvas.overrideSorting));
        Assert.NotNull(Instance.GetComponent<GraphicRaycaster>());

        // No new flag is raised before this pass, so the highlight must end by itself and restore
        // the template's order of 7.
        World.FrameAndPass();
        Assert.Equal((7, false), (canvas.sortingOrder, canvas.overrideSorting));
        Assert.Null(Instance.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void Highlighting_an_object_without_a_canvas_adds_one_with_a_ray_cast_target_and_removes_both_afterwards()
    {
        var mob = Show("""{"type": "HighlightedView"}""", Vector3.Zero);

        World.View.CreateHighlightedFlag(mob);
        World.FrameAndPass();
        // The template gives no order, so 100 is the view's own default.
        Assert.Equal(100, Instance.GetComponent<Canvas>()!.sortingOrder);
        Assert.NotNull(Instance.GetComponent<GraphicRaycaster>());

        World.FrameAndPass();
        Assert.Null(Instance.GetComponent<Canvas>());
        Assert.Null(Instance.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void The_content_dims_on_the_pass_a_drag_begins_and_brightens_on_the_pass_after_it_ends()
    {
        var mob = Show("""{"type": "CanvasGroup"}, {"type": "ChangeAlphaOnDragView", "fields": {"_alphaDragging": 0.4, "_alphaNotDragging": 1}}""", Vector3.Zero);
        var group = Instance.GetComponent<CanvasGroup>()!;
        // The reference is set by hand, since the template does not give it; it must be there
        // before the pass that dims.
        Instance.GetComponent<ChangeAlphaOnDragView>()!._content = group;

        // The drag is a separate view entity that points at the mob by id, so the view has to
        // match that id to its own unit.
        var drag = World.View.CreateEntity();
        drag.AddDrag(mob.id.value);
        World.FrameAndPass();
        Assert.Equal(0.4f, group.alpha);

        drag.Destroy();
        World.FrameAndPass();
        Assert.Equal(1f, group.alpha);
    }
}
