/*
 * Checks the volumes that three kinds of shadow tracker hand to a ShadowLight: in front of a
 * camera, around renderers below given roots, and around a point of interest. A test sets up a
 * tracker, attaches it through Light and steps the scene, after which worldBoundsBox holds the
 * placement. When a tracker has nothing to place, the tests look for the keyword that turns
 * shadows off. Targets are changed between steps to show that the volume is worked out again.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Scene;

public sealed class ShadowTrackerTests
{
    /// <summary>
    /// Near is held at 0.01 or more and far at least 0.01 above it. So 0 and 0.005 become 0.01 and
    /// 0.02, 2 and 1 become 2 and 2.01, while 1 and 50 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.005f, 0.01f, 0.02f)]
    [InlineData(2f, 2.005f, 2f, 2.01f)]
    [InlineData(2f, 1f, 2f, 2.01f)]
    [InlineData(1f, 50f, 1f, 50f)]
    public void The_camera_trackers_far_distance_stays_above_its_near_distance(float near, float far, float storedNear, float storedFar)
    {
        using var scene = new ShippedScene();
        var tracker = scene.Add<ShadowTrackerCamera>();

        // Near goes first, because the limit for far is measured from the near distance already
        // stored.
        tracker.nearDistance = near;
        tracker.farDistance = far;

        Assert.Equal(storedNear, tracker.nearDistance, 5);
        Assert.Equal(storedFar, tracker.farDistance, 5);
    }

    [Fact]
    public void The_camera_tracker_grows_the_tracked_volume_by_its_oversize_at_its_own_distances()
    {
        using var scene = new ShippedScene();
        // An orthographic size of 5 at aspect 1 gives half extents of 5. The planes 0.3 and 20
        // differ from the tracker's own 1 and 100, so the result shows which pair was used.
        var view = scene.Add<Camera>(c => (c.orthographic, c.orthographicSize, c.aspect, c.nearClipPlane, c.farClipPlane) = (true, 5f, 1f, 0.3f, 20f), "View");
        var tracker = view.sceneObject.AddComponent<ShadowTrackerCamera>();
        var light = Light(scene, tracker);

        scene.Step();

        // k = 5 × 0.01 × 1 ÷ 100 + 1 = 1.0005 of the volume from 1 to 100 in front of the camera.
        var box = tracker.worldBoundsBox;
        Assert.Equal(5.0025f, box.max.X, 4);
        Assert.Equal(-5.0025f, box.min.Y, 4);
        // The volume grows about its centre at 50.5: 49.5 × 1.0005 = 49.52475 each way, so z runs
        // from about 0.975 to 100.025.
        Assert.Equal(50.5f - 49.5f * 1.0005f, box.min.Z, 3);
        Assert.Equal(50.5f + 49.5f * 1.0005f, box.max.Z, 3);
        // The camera must keep its own planes although the tracker measured with others.
        Assert.Equal((0.3f, 20f), (view.nearClipPlane, view.farClipPlane));
        Assert.True(light.isActiveAndEnabled);
    }

    [Theory]
    [InlineData(ShadowLight.ShadowMapProjection.Orthographic)]
    [InlineData(ShadowLight.ShadowMapProjection.ViewDependent)]
    public void Without_a_camera_to_follow_or_to_view_from_the_camera_tracker_places_nothing_and_shadows_stay_off(ShadowLight.ShadowMapProjection projection)
    {
        using var scene = new ShippedScene();
        // The object has no camera and the scene contains none, so the tracker has nothing to
        // follow.
        var tracker = new SceneObject(scene.Runtime, "Tracker").AddComponent<ShadowTrackerCamera>();
        var light = Light(scene, tracker, l => l.shadowMapProjection = projection);

        scene.Step(2);

        Assert.Null(tracker.trackedCamera);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));
        Assert.True(light.isActiveAndEnabled);
        Assert.Empty(scene.Log);
    }

    [Fact]
    public void A_renderer_bounds_tracker_whose_only_renderer_is_destroyed_reports_no_placement_until_a_root_brings_one()
    {
        using var scene = new ShippedScene();
        var root = new SceneObject(scene.Runtime, "Root");
        var hidden = Box(scene, root.transform, new Vector3(9f, 0f, 0f));
        // The light's mask leaves out layer 6, so this box must not count; if it did, the maximum
        // x below would be 9.5 and not 1.5.
        hidden.sceneObject.layer = 6;
        var box = Box(scene, root.transform, new Vector3(1f, 0f, 0f));
        var tracker = new SceneObject(scene.Runtime, "Tracker").AddComponent<ShadowTrackerRendererBounds>();
        tracker.AddRoot(root.transform);
        Light(scene, tracker, l => l.cullingMask = ~(1 << 6));

        scene.Step();
        Assert.Equal(new Vector3(1.5f, 0.5f, 0.5f), tracker.worldBoundsBox.max);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));

        // The hidden box still hangs below the root but is masked out, so nothing is left to
        // enclose.
        EngineObject.DestroyImmediate(box.sceneObject);
        scene.Step(2);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_OFF"));

        var other = new SceneObject(scene.Runtime, "Other");
        Box(scene, other.transform, new Vector3(-3f, 0f, 0f));
        // A root added later is enough to bring shadows back in the next step; its cube at −3
        // reaches to −3.5.
        tracker.AddRoot(other.transform);
        scene.Step();

        Assert.Equal(new Vector3(-3.5f, -0.5f, -0.5f), tracker.worldBoundsBox.min);
        Assert.True(Shader.IsKeywordEnabled("SHADOW_MAP_TECHNIQUE_PLAIN"));
    }

    [Fact]
    public void A_point_of_interest_box_follows_its_transform_and_the_light_position_when_asked()
    {
        using var scene = new ShippedScene();
        var focus = new SceneObject(scene.Runtime, "Focus");
        focus.transform.position = new Vector3(10f, 0f, 0f);
        var tracker = new SceneObject(scene.Runtime, "Tracker").AddComponent<ShadowTrackerPointOfInterest>();
        (tracker.pointOfInterest, tracker.boundsMin, tracker.boundsMax) = (focus.transform, new Vector3(-1f), new Vector3(1f));
        var light = Light(scene, tracker);
        scene.Step();
        Assert.Equal(new Vector3(9f, -1f, -1f), tracker.worldBoundsBox.min);

        focus.transform.position = new Vector3(0f, 0f, 4f);
        // The box around the focus alone runs from (−1, −1, 3) to (1, 1, 5). Taking in the light
        // at (0, 6, 0) lifts the top to 6 and pulls the lowest z to 0.
        tracker.includeLightPosition = true;
        light.transform.position = new Vector3(0f, 6f, 0f);
        scene.Step();

        Assert.Equal(new Vector3(-1f, -1f, 0f), tracker.worldBoundsBox.min);
        Assert.Equal(new Vector3(1f, 6f, 5f), tracker.worldBoundsBox.max);
    }

    private static PrimitiveRenderer Box(ShippedScene scene, Transform parent, Vector3 position)
    {
        var renderer = new SceneObject(scene.Runtime, "Box").AddComponent<PrimitiveRenderer>();
        renderer.primitive = PrimitiveType.Cube;
        renderer.sharedMaterial = scene.Runtime.Resources.Load<Material>("materials/battle/stone");
        // Parented before the position is set, so the given position holds in world space whatever
        // the parent's placement. The unit cube then reaches 0.5 to each side.
        renderer.transform.SetParent(parent);
        renderer.transform.position = position;
        return renderer;
    }

    private static ShadowLight Light(ShippedScene scene, ShadowTracker tracker, Action<ShadowLight>? setUp = null) =>
        scene.Add<ShadowLight>(l =>
        {
            l.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            // The tracker may sit on another object, so it is assigned explicitly; setUp runs
            // afterwards and can override what is set here.
            l.shadowTracker = tracker;
            setUp?.Invoke(l);
        }, "Sun");
}
