/*
 * Renders small scenes in a raylib window and checks camera features on the captured frame: draw
 * order across targets, replacement shaders, cube render textures and fog modes. Each test builds
 * its cameras and primitives in a WindowSession with the helpers of RenderingTests, captures a
 * frame and compares it with a golden image, with single pixels, or both. Work that has to happen
 * at a set point of the frame hangs on the runtime's Updated and LateUpdated events, or on
 * BeforeRender and AfterRender components that sit on the camera's own object. An empty session
 * log is part of what is checked.
 */
using System.Numerics;
using Platform.Engine;
using static Platform.Raylib.Tests.RenderingTests;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class CameraFeatureRenderingTests
{
    /// <summary>
    /// The clear colour expected where nothing is drawn. The tests that compare with it set no
    /// background on those cameras, so it has to match the one AddCamera gives.
    /// </summary>
    private static readonly Color Night = new(0.078f, 0.129f, 0.239f);
    private static readonly Color Haze = new(0.78f, 0.8f, 0.84f);

    // The frame before is shown at the window's first write, which waits for the driver to finish drawing it: the render
    // texture's drawing, sent first, is not held up by that wait, though the screen's camera comes first and clears.
    [WindowFact]
    public void A_screen_cameras_clear_waits_for_the_first_draw_there_so_a_later_render_texture_camera_draws_before_the_window_is_written()
    {
        using var session = new WindowSession();
        var screen = AddCamera(session, new Vector3(0f, 0f, -4f), 0f);
        // With nothing to cull in, this camera only clears, so the background seen later can come
        // from its clear alone.
        screen.cullingMask = LayerMask.Nothing;
        var offscreen = AddCamera(session, new Vector3(0f, 0f, -4f), 0f);
        offscreen.targetTexture = new RenderTexture(64, 64, 24) { name = "scene" };
        // The higher depth puts this camera after the screen's, the order in which an immediate
        // clear would touch the window first.
        offscreen.depth = 1f;
        AddPrimitive(session, PrimitiveType.Cube, Vector3.Zero, Color.white);
        var panel = new SceneObject(session.Runtime, "panel").AddComponent<ScreenRect>();
        (panel.position, panel.size, panel.color) = (new Vector2(10f, 10f), new Vector2(40f, 30f), Color.blue);
        session.Open();
        var device = (RaylibRenderDevice)session.Runtime.Rendering.device;
        // The hook already on the device is kept and called from the new one, so presenting the
        // frame before still works.
        var (present, frameStart, firstWrite) = (device.beforeWindowWrite, -1L, -1L);
        device.beforeWindowWrite = () =>
        {
            // Only the first window write of a frame is recorded; later ones find a count of 0 or
            // more and leave it.
            firstWrite = firstWrite < 0 ? device.offscreenWrites : firstWrite;
            present?.Invoke();
        };
        // Starts the count afresh before each frame renders, so the numbers asserted belong to the
        // last frame drawn. Example: 5 writes before the frame and 6 at the first window write
        // show that a render texture was drawn in between.
        using var late = session.Runtime.LateUpdated.Add(() => (frameStart, firstWrite) = (device.offscreenWrites, -1L));

        var frame = session.Capture();

        // If the window was not written at all, firstWrite is still -1 and this fails too.
        Assert.True(firstWrite > frameStart, $"the window was first written after {firstWrite - frameStart} render texture writes");
        // This point lies outside the panel, which spans 10 to 50 across and 10 to 40 down; the
        // next one lies inside it.
        Assert.Equal(Night, frame.GetPixel(200, 120), new ColorTolerance());
        Assert.Equal(Color.blue, frame.GetPixel(30, 20));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_replacement_shader_keyed_by_a_tag_redraws_the_tagged_objects_and_drops_the_untagged()
    {
        using var session = new WindowSession();
        var plain = AddCamera(session, new Vector3(0f, 2.2f, -7f), 16f);
        plain.rect = new Rect(0f, 0f, 0.5f, 1f);
        var replaced = AddCamera(session, new Vector3(0f, 2.2f, -7f), 16f);
        replaced.rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // Both cameras share position and angle, so the halves differ only by the replacement. The
        // plane's untagged shader gives it no match, and it goes missing on the right.
        replaced.SetReplacementShader(Shader.Find("Tests/Replaced")!, "RenderType");
        Paint(AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -0.8f, 0f), Color.white), "Tests/Untagged Lit", new Color(0.55f, 0.58f, 0.62f))
            .transform.localScale = new Vector3(0.5f, 1f, 0.5f);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(-0.7f, 0.9f, 0f), new Color(0.96f, 0.64f, 0f)).transform.localScale = Vector3.One * 1.3f;
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(0.8f, -0.2f, -0.6f), new Color(0.23f, 0.48f, 0.84f)).transform.rotation =
            Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0f);
        Paint(AddPrimitive(session, PrimitiveType.Cylinder, new Vector3(-0.5f, -0.3f, -1.2f), Color.white), "Tests/Tinted", new Color(0.3f, 0.8f, 0.45f))
            .transform.localScale = new Vector3(0.8f, 0.5f, 0.8f);

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "replacement_shader");
        // A point near the top of the right half, clear of the objects, still has the camera's own
        // background.
        Assert.Equal(Night, frame.GetPixel(300, 8), new ColorTolerance());
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Five_faces_of_a_cube_render_texture_lay_out_as_a_cross_around_the_camera()
    {
        using var session = new WindowSession();
        var probe = AddCamera(session, Vector3.Zero, 0f);
        // Disabled, the probe takes no part in the normal frame and renders only when
        // RenderToCubemap is called.
        probe.enabled = false;
        probe.nearClipPlane = 0.1f;
        probe.backgroundColor = new Color(0.2f, 0.27f, 0.42f);
        AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -1.2f, 0f), new Color(0.55f, 0.58f, 0.62f));
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(0f, 0f, 3f), new Color(0.9f, 0.3f, 0.3f)).transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.4f, 0f);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(3f, 0.3f, 0f), new Color(0.3f, 0.8f, 0.45f)).transform.localScale = Vector3.One * 2f;
        AddPrimitive(session, PrimitiveType.Cylinder, new Vector3(-3f, 0f, 0.8f), new Color(0.23f, 0.48f, 0.84f)).transform.localScale = new Vector3(1.2f, 0.8f, 1.2f);
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(0.8f, 0.3f, -3f), new Color(0.96f, 0.64f, 0f)).transform.localScale = new Vector3(2.4f, 1f, 1f);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(0f, 3f, 1f), new Color(0.96f, 0.96f, 0.9f)).transform.localScale = Vector3.One * 1.5f;
        var cube = new RenderTexture(128, 128, 16) { name = "cube", dimension = TextureDimension.Cube };
        var faces = new Material(Shader.Find("Tests/Cube Face")!);
        faces.SetTexture("_Cube", cube);
        var cross = CrossMesh();
        // A hundred units above the scene, this camera sees none of the primitives, so the cross
        // stands on a plain background.
        var screen = AddCamera(session, new Vector3(0f, 100f, 0f), 0f);
        screen.sceneObject.AddComponent<AfterRender>().Draw = () =>
        {
            GL.PushMatrix();
            GL.LoadOrtho();
            GL.LoadIdentity();
            // DrawMeshNow draws with the pass set last, so the pass has to be set before it. The
            // ortho matrices make the mesh's 0 to 1 coordinates span the viewport.
            faces.SetPass(0);
            Graphics.DrawMeshNow(cross, Matrix4x4.Identity);
            GL.PopMatrix();
        };
        // Bakes during the update, before the screen's camera samples the cube. The mask has a bit
        // per face in the order +X, -X, +Y, -Y, +Z, -Z: only bit 3 is clear, so -Y is skipped.
        using var bake = session.Runtime.Updated.Add(() => probe.RenderToCubemap(cube, 0b110111));

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "cube_faces");
        Assert.Equal(Night, frame.GetPixel(20, 20), new ColorTolerance());
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Fog_of_each_mode_fades_a_row_of_objects_into_its_colour()
    {
        using var session = new WindowSession();
        var settings = session.Runtime.Rendering.settings;
        (settings.fogColor, settings.fogStartDistance, settings.fogEndDistance) = (Haze, 3f, 22f);
        (FogMode? Mode, string Label)[] rows = [(null, "off"), (FogMode.Linear, "linear"), (FogMode.Exponential, "exp"), (FogMode.ExponentialSquared, "exp2")];
        for (var row = 0; row < rows.Length; row++)
        {
            var camera = AddCamera(session, new Vector3(-8f, 1.2f, -4f), 0f);
            camera.transform.rotation = LookAlong(new Vector3(0f, 0f, 10f) - camera.transform.position);
            // Strips stack downwards from the top, as the labels do: row 0 starts at 0.75 of the
            // height, row 3 at 0.
            camera.rect = new Rect(0f, 1f - (row + 1) / 4f, 1f, 0.25f);
            camera.backgroundColor = Haze;
            camera.fieldOfView = 22f;
            // Copied to a local of the loop body, as the delegate runs after the loop, when the
            // shared variable row is already 4 and past the end of rows.
            var mode = rows[row].Mode;
            camera.sceneObject.AddComponent<BeforeRender>().Draw = () =>
            {
                // The fog settings are shared by the four cameras, so each camera sets its own
                // mode just before it renders. For "off" the mode falls back to Linear, which has
                // no effect while fog is false.
                settings.fog = mode is not null;
                settings.fogMode = mode ?? FogMode.Linear;
                settings.fogDensity = mode == FogMode.Exponential ? 0.1f : 0.07f;
            };
            var label = new SceneObject(session.Runtime, rows[row].Label).AddComponent<ScreenText>();
            (label.text, label.fontSize, label.color, label.position) = (rows[row].Label, 14f, new Color(0.2f, 0.24f, 0.32f), new Vector2(6f, row * 60f + 4f));
        }

        // Seven objects, 3.5 apart, run from z = 0 to 21. The nearest is already past the linear
        // fog's start at 3, and the last two are beyond its end at 22, so they should vanish into
        // the haze.
        for (var i = 0; i < 7; i++)
        {
            var color = i % 2 == 0 ? new Color(0.9f, 0.3f, 0.3f) : new Color(0.23f, 0.48f, 0.84f);
            AddPrimitive(session, i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere, new Vector3(0f, 0f, i * 3.5f), color);
        }

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "fog_modes");
        Assert.Empty(session.Log);
    }

    /// <summary>
    /// Turns +Z towards a direction. Pitch is negated because a positive turn about X tips +Z
    /// downwards: (0, -1, 1) gives yaw 0 and pitch +45 degrees. The direction must not be zero,
    /// which would normalize to NaN.
    /// </summary>
    private static Quaternion LookAlong(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), -MathF.Asin(d.Y), 0f);
    }

    /// <summary>
    /// Gives the primitive a material of its own, so others keep their look, and returns it so that
    /// calls can be chained.
    /// </summary>
    private static PrimitiveRenderer Paint(PrimitiveRenderer primitive, string shader, Color color)
    {
        primitive.sharedMaterial = new Material(Shader.Find(shader)!) { color = color };
        return primitive;
    }

    // Quads of 0.25 by 1/3 of the screen in a cross: +Y above +Z, then -X, +Z, +X, -Z in a row; the unrendered -Y is left out.
    // Each corner's normal is the direction the cube is looked up in, as a viewer inside it sees the face.
    private static Mesh CrossMesh()
    {
        (int Column, int Row, Func<float, float, Vector3> Direction)[] faces =
        [
            (1, 2, static (u, v) => new Vector3(u, 1f, -v)),
            (0, 1, static (u, v) => new Vector3(-1f, v, u)),
            (1, 1, static (u, v) => new Vector3(u, v, 1f)),
            (2, 1, static (u, v) => new Vector3(1f, v, -u)),
            (3, 1, static (u, v) => new Vector3(-u, v, -1f)),
        ];
        var (positions, normals, triangles) = (new List<Vector3>(), new List<Vector3>(), new List<int>());
        foreach (var (column, row, direction) in faces)
        {
            // Indices count from this quad's first vertex. Worked through for column 1, row 2, the
            // inset quad spans x from 1.02 / 4 = 0.255 to 1.98 / 4 = 0.495.
            var first = positions.Count;
            foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // Inset by a pixel or two, so that the faces read as tiles.
                positions.Add(new Vector3((column + 0.02f + (u + 1f) * 0.48f) / 4f, (row + 0.02f + (v + 1f) * 0.48f) / 3f, 0f));
                // Left at its full length, up to the square root of 3, since a cube lookup uses
                // only the direction.
                normals.Add(direction(u, v));
            }

            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var mesh = new Mesh("cross") { vertices = positions.ToArray(), normals = normals.ToArray() };
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    /// <summary>Runs before its camera renders.</summary>
    public sealed class BeforeRender : Behaviour
    {
        /// <summary>
        /// Null is allowed and draws nothing.
        /// </summary>
        public Action? Draw;

        protected override void OnPreRender() => Draw?.Invoke();
    }

    private sealed class ColorTolerance : IEqualityComparer<Color>
    {
        /// <summary>
        /// Sums the differences of red, green and blue and ignores alpha: 0.01 off in each gives
        /// 0.03 and passes, 0.02 off in each gives 0.06 and fails.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b) < 0.05f;

        /// <summary>
        /// Colours that count as equal must share a hash, and near colours have no other hash in
        /// common, so it is constant.
        /// </summary>
        public int GetHashCode(Color color) => 0;
    }
}
