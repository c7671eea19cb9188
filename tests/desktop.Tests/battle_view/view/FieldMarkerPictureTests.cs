/*
 * Draws a small field with two cameras and checks that HUD markers stand over the five spheres
 * they belong to. The test puts an arena camera and a camera-space canvas into a view context,
 * then pairs each sphere with a marker carrying a FieldPointFollower. The followers move their
 * markers in LateUpdate, while the session runs frames for the capture, by projecting the field
 * point through that context. The golden image is thus the check of the projection, and an empty
 * log shows that nothing complained.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.Game.View;

namespace Desktop.Tests.BattleView;

[Collection(WindowCollection.Name)]
public sealed class FieldMarkerPictureTests
{
    /// <summary>
    /// Splits the picture between the cameras: the mask 1 &lt;&lt; 5 is 32, which the HUD camera
    /// draws alone and the arena camera leaves out.
    /// </summary>
    private const int UiLayer = 5;

    [WindowFact]
    public void Markers_on_a_camera_canvas_stand_over_the_spheres_they_follow_on_the_field()
    {
        using var session = new WindowSession(1280, 720);
        var runtime = session.Runtime;
        var view = new Contexts().view;
        var holders = new SceneObject(runtime, "holders");
        view.environment = holders.AddComponent<EnvironmentSceneObjects>();
        view.hud = holders.AddComponent<HudSceneObjects>();
        view.environment.cameraArena = Arena(runtime);
        Lights(runtime);
        Ground(runtime);
        view.hud.canvas = HudCanvas(runtime);
        Vector3[] spheres = [new(-4f, 0.5f, 2f), new(0f, 0.5f, 6f), new(3.5f, 0.5f, 1f), new(1.5f, 0.5f, 11f), new(-6f, 0.5f, 9f)];
        foreach (var position in spheres)
        {
            Sphere(runtime, position);
            var marker = Marker(view.hud.canvas);
            // The followed point is half a unit above the sphere's centre: the sphere at (-4, 0.5,
            // 2) has its marker at the projection of (-4, 1, 2).
            marker.AddComponent<FieldPointFollower>().Follow(view, position + new Vector3(0f, 0.5f, 0f));
        }

        GoldenImage.AssertMatches(session.Capture(), "field_markers");
        Assert.Empty(session.Log);
    }

    private static Camera Arena(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "arena camera").AddComponent<Camera>();
        // Pitched 50 degrees about X, given in radians, from a place above and behind the field's
        // origin.
        camera.transform.SetPositionAndRotation(new Vector3(0f, 10f, -3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 50f * MathF.PI / 180f));
        camera.fieldOfView = 50f;
        camera.cullingMask = ~(1 << UiLayer);
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, new Color(0.078f, 0.129f, 0.239f));
        return camera;
    }

    private static void Lights(Runtime runtime)
    {
        var sun = new SceneObject(runtime, "sun").AddComponent<Light>();
        (sun.type, sun.color, sun.intensity) = (LightType.Directional, new Color(1f, 0.96f, 0.88f), 0.9f);
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        runtime.Rendering.settings.ambientLight = new Color(0.25f, 0.27f, 0.32f);
    }

    private static void Ground(Runtime runtime)
    {
        var ground = new SceneObject(runtime, "ground").AddComponent<PrimitiveRenderer>();
        (ground.primitive, ground.color) = (PrimitiveType.Plane, new Color(0.36f, 0.55f, 0.32f));
        ground.transform.localScale = new Vector3(2f, 1f, 2f);
        ground.transform.position = new Vector3(0f, 0f, 6f);
    }

    private static void Sphere(Runtime runtime, Vector3 position)
    {
        var sphere = new SceneObject(runtime, "sphere").AddComponent<PrimitiveRenderer>();
        (sphere.primitive, sphere.color) = (PrimitiveType.Sphere, new Color(0.9f, 0.29f, 0.3f));
        sphere.transform.position = position;
    }

    private static Canvas HudCanvas(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "hud camera").AddComponent<Camera>();
        // Clearing only depth keeps the arena's picture beneath the markers, and depth 1 sets this
        // camera's place in the drawing order.
        camera.transform.position = new Vector3(40f, 0f, 0f);
        (camera.clearFlags, camera.cullingMask, camera.depth) = (CameraClearFlags.Depth, 1 << UiLayer, 1f);
        var root = SceneObject.CreateUI(runtime, "hud");
        // The layer is set by hand on each UI object made here; one left out would fall outside
        // the HUD camera's mask and be drawn by the arena camera.
        root.layer = UiLayer;
        var canvas = root.AddComponent<Canvas>();
        (canvas.renderMode, canvas.worldCamera, canvas.planeDistance) = (RenderMode.ScreenSpaceCamera, camera, 10f);
        return canvas;
    }

    // A gold ring with a dark outline, its bottom point on the followed spot.
    private static SceneObject Marker(Canvas canvas)
    {
        var marker = SceneObject.CreateUI(canvas.Runtime, "marker", canvas.transform);
        marker.layer = UiLayer;
        // With the pivot at the bottom middle, setting transform.position puts the marker's lowest
        // point, not its centre, on the projected spot.
        var rect = marker.GetComponent<RectTransform>()!;
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0f), new Vector2(24f, 32f));
        // Order matters: the later sibling is drawn over the earlier one, so the dark part must
        // come first to remain as the outline.
        Part(marker, new Color(0.043f, 0.075f, 0.17f), new Vector2(24f, 32f));
        Part(marker, new Color(1f, 0.78f, 0.24f), new Vector2(16f, 24f));
        return marker;
    }

    private static void Part(SceneObject marker, Color color, Vector2 size)
    {
        var part = SceneObject.CreateUI(marker.Runtime, "part", marker.transform);
        part.layer = UiLayer;
        var image = part.AddComponent<Image>();
        image.color = color;
        // The offset centres the part in the marker's height of 32: a height of 24 is raised by
        // (32 - 24) / 2 = 4, a height of 32 by 0. The 16 by 24 part so leaves a border of 4 on
        // each side.
        var rect = image.rectTransform;
        (rect.anchorMin, rect.anchorMax, rect.pivot, rect.sizeDelta, rect.anchoredPosition) =
            (new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), size, new Vector2(0f, (32f - size.Y) / 2f));
    }

    /// <summary>Keeps its object on the HUD canvas over a field point, as the arena camera shows it.</summary>
    public sealed class FieldPointFollower : Behaviour
    {
        private ViewContext? _view;
        private Vector3 _field;

        /// <summary>
        /// Keeps a fixed field point, not the sphere itself; a sphere moved later would leave its
        /// marker behind.
        /// </summary>
        public void Follow(ViewContext view, Vector3 field) => (_view, _field) = (view, field);

        protected override void LateUpdate()
        {
            // Until Follow has been called there is no context to project through, and the object
            // stays where it is.
            if (_view is not null)
            {
                transform.position = _view.ProjectFieldOnCanvas(_field);
            }
        }
    }
}
