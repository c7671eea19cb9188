/*
 * Checks the turn of a deck's four placements frame by frame. Roulette builds the deck in a
 * headless PreviewScene, and Step advances that scene in frames of a sixtieth of a second. The
 * tests copy the starting positions and compare later ones with that copy, so the steps inside a
 * test build on each other and their order matters.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Previews;

public sealed class DeckSceneRouletteAnimationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void After_the_idle_time_each_placement_heads_one_index_down_a_delay_after_the_one_below_sliding_but_the_one_heading_for_index_2_jumps()
    {
        using var scene = new PreviewScene();
        var placements = Roulette(scene, transitionTime: 0.5f);
        var original = placements.Select(p => p.position).ToArray();

        Step(scene, 2f);
        Assert.Equal(original, placements.Select(p => p.position));

        // The turn starts in the frame that reaches the idle time: placement 0 at once, placement a a × 0.25 s later.
        Step(scene, Frame);
        // Placement 0 wraps round to index 3, so it slides from x 0 towards 30; one frame into the
        // eased half second it has barely left.
        Assert.InRange(placements[0].position.X, 0.001f, 1f);
        Assert.Equal(original[1..], placements[1..].Select(p => p.position));
        Step(scene, 0.25f);
        Assert.InRange(placements[1].position.X, 9f, 10f - 0.001f);
        Assert.Equal(original[2..], placements[2..].Select(p => p.position));

        // Placement 3 heads for index 2 and lands there in the frame its delay has passed, while placement 2 still slides.
        Step(scene, 0.5f);
        Assert.Equal(original[2], placements[3].position);
        Assert.InRange(placements[2].position.X, 10f + 0.001f, 20f - 0.001f);

        Step(scene, 0.5f);
        Assert.Equal([original[3], original[0], original[1], original[2]], placements.Select(p => Round(p.position)));
    }

    [Fact]
    public void Without_a_transition_time_every_placement_jumps_once_its_delay_has_passed()
    {
        using var scene = new PreviewScene();
        var placements = Roulette(scene, transitionTime: 0f);
        var original = placements.Select(p => p.position).ToArray();
        Step(scene, 2f + Frame);

        // With 0.25 s between placements, 0 and 1 are due by now while 2 and 3 are not, so
        // placements 0 and 3 share a position for the moment.
        Step(scene, 0.25f);

        Assert.Equal([original[3], original[0], original[2], original[3]], placements.Select(p => p.position));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.9f)]
    [InlineData(1f, 1f)]
    public void The_slide_eases_in_and_out(float t, float expected) =>
        Assert.Equal(expected, DeckSceneRouletteAnimation.EaseInOut(t), 5);

    // Four placements along x; a turn every two seconds, 0.25 s between placements.
    private static Transform[] Roulette(PreviewScene scene, float transitionTime)
    {
        var root = new SceneObject(scene.Runtime, "Deck");
        // Kept inactive until the placements and timings are set, so the components first become
        // active with these values.
        root.SetActive(false);
        var placements = Enumerable.Range(0, 4).Select(i =>
        {
            var placement = new SceneObject(scene.Runtime, "P" + i).transform;
            placement.SetParent(root.transform);
            placement.position = new Vector3(i * 10f, 0f, i);
            return placement;
        }).ToArray();
        root.AddComponent<DeckScene>()._placements = placements;
        var roulette = root.AddComponent<DeckSceneRouletteAnimation>();
        (roulette._idleTime, roulette._delay, roulette._transitionTime) = (2f, 0.25f, transitionTime);
        root.SetActive(true);
        return placements;
    }

    private static void Step(PreviewScene scene, float seconds)
    {
        // The margin of 1e-4 absorbs rounding in the float sum, so 0.25 s gives 15 frames and 2 s
        // gives 120 rather than one more.
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            scene.Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// Hides the small float error a slide may leave at its end, so arrivals can be compared
    /// exactly.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
