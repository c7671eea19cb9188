/*
 * Renders small 3D scenes, render textures, immediate-mode shapes and command buffers, and checks
 * the captured frames. Most tests compare with a golden image, and many also check a few pixels
 * whose colours follow from the scene, so that the point of the test does not rest on the image
 * alone. Drawing that must follow a camera goes through AfterRender, a behaviour on the camera's
 * own object. The static helpers at the end build the scenes, and MultisamplingTests uses several
 * of them too.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class RenderingTests
{
    /// <summary>
    /// The background AddCamera gives each camera; a test that needs another colour sets it
    /// afterwards.
    /// </summary>
    private static readonly Color Night = new(0.078f, 0.129f, 0.239f);

    [WindowFact]
    public void Primitives_are_lit_by_one_directional_and_two_point_lights()
    {
        using var session = new WindowSession();
        var camera = AddCamera(session, new Vector3(0f, 3.2f, -7f), 22f);
        AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -0.5f, 0f), new Color(0.6f, 0.62f, 0.66f)).transform.localScale = new Vector3(0.8f, 1f, 0.8f);
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(-1.8f, 0.1f, 0f), new Color(0.9f, 0.9f, 0.9f)).transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(0f, 0.3f, 0.2f), new Color(0.9f, 0.9f, 0.9f)).transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        AddPrimitive(session, PrimitiveType.Cylinder, new Vector3(1.9f, 0.1f, 0f), new Color(0.9f, 0.9f, 0.9f)).transform.localScale = new Vector3(1f, 0.6f, 1f);
        // A directional light has no place, so its position is left at zero and only the rotation
        // set next matters.
        var sun = AddLight(session, LightType.Directional, Vector3.Zero, new Color(1f, 0.97f, 0.9f), 0.45f);
        sun.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        // The two point lights mirror each other in place but differ in colour, orange on the left
        // and blue on the right, so swapped or merged lights would show.
        AddLight(session, LightType.Point, new Vector3(-2.5f, 1.5f, -1.5f), new Color(0.96f, 0.64f, 0f), 6f).range = 7f;
        AddLight(session, LightType.Point, new Vector3(2.5f, 1.5f, -1.5f), new Color(0.23f, 0.48f, 0.84f), 7f).range = 7f;
        // Ambient light belongs to the runtime's rendering settings, not to a light, and keeps the
        // unlit sides from turning black.
        session.Runtime.Rendering.settings.ambientLight = new Color(0.16f, 0.17f, 0.2f);
        camera.backgroundColor = Night;

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "lit_primitives");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void Spot_lights_light_cones_of_their_angle_along_their_forward()
    {
        using var session = new WindowSession();
        var camera = AddCamera(session, new Vector3(0f, 6f, -5f), 50f);
        camera.backgroundColor = Night;
        AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -0.5f, 0f), new Color(0.85f, 0.86f, 0.88f));
        // A quarter turn about X takes the forward axis from +z to -y, straight down at the plane.
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // The light hangs 3.5 units above the plane, well within its range of 8.
        var narrow = AddLight(session, LightType.Spot, new Vector3(-2f, 3f, 0f), new Color(0.96f, 0.64f, 0f), 10f);
        (narrow.transform.rotation, narrow.spotAngle, narrow.range) = (down, 30f, 8f);
        // The right-hand rotation applies first, so the light swings 0.3 radians about Y and is
        // then turned down. Its forward ends about 17 degrees off vertical, leaning towards +x.
        var wide = AddLight(session, LightType.Spot, new Vector3(2f, 3f, 0f), new Color(0.23f, 0.48f, 0.84f), 10f);
        (wide.transform.rotation, wide.spotAngle, wide.range) = (down * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f), 60f, 8f);
        session.Runtime.Rendering.settings.ambientLight = new Color(0.16f, 0.17f, 0.2f);

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "spot_lights");
        // Red tells the two apart: the first pixel lies in the orange pool on the left, the second
        // in the lower middle of the frame, outside it.
        var (inside, outside) = (frame.GetPixel(110, 130), frame.GetPixel(160, 200));
        Assert.True(inside.r > outside.r + 0.3f, $"inside the narrow cone {inside}, outside {outside}");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void A_render_texture_shows_through_a_material_with_its_keyword_off_and_on()
    {
        using var session = new WindowSession();
        // Half the window's width and all of its height, so each of the two quads shows the
        // texture without stretching.
        var texture = new RenderTexture(160, 240, 24) { name = "scene" };
        var offscreen = AddCamera(session, new Vector3(0f, 0f, -4f), 0f);
        offscreen.targetTexture = texture;
        // Puts this camera before the one that draws to the screen, so the texture is finished
        // when the quads sample it.
        offscreen.depth = -1f;
        offscreen.backgroundColor = new Color(0.96f, 0.97f, 0.98f);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(0f, 0.5f, 0f), new Color(0.9f, 0.3f, 0.3f));
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(0f, -0.9f, 0f), new Color(0.25f, 0.75f, 0.37f));
        // 100 units above the scene, this camera sees none of it and leaves an empty screen for
        // the quads.
        var screen = AddCamera(session, new Vector3(0f, 100f, 0f), 0f);
        var material = new Material(Shader.Find("Tests/Invert")!) { mainTexture = texture };
        screen.sceneObject.AddComponent<AfterRender>().Draw = () =>
        {
            DrawQuad(material, new Rect(0f, 0f, 160f, 240f));
            material.EnableKeyword("_INVERT");
            DrawQuad(material, new Rect(160f, 0f, 160f, 240f));
            // The material outlives the frame and this action runs after each render, so a keyword
            // left on would invert the left quad the next time.
            material.DisableKeyword("_INVERT");
        };

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "render_texture_keyword");
        // Both pixels lie in the texture's background, whose red is 0.96; inverted it is 0.04,
        // below the limit of 0.1.
        var left = frame.GetPixel(80, 2);
        var right = frame.GetPixel(240, 2);
        Assert.True(left.r > 0.9f && right.r < 0.1f, $"the background is {left} without the keyword and {right} with it");
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void The_screen_is_cleared_though_every_camera_draws_into_a_render_texture_so_a_moved_rect_leaves_nothing_behind()
    {
        using var session = new WindowSession();
        var offscreen = AddCamera(session, new Vector3(0f, 0f, -4f), 0f);
        // The only camera draws into the texture, so no camera clears the window itself.
        offscreen.targetTexture = new RenderTexture(64, 64, 24) { name = "scene" };
        AddPrimitive(session, PrimitiveType.Cube, Vector3.Zero, Color.white);
        var panel = new SceneObject(session.Runtime, "panel").AddComponent<ScreenRect>();
        (panel.position, panel.size, panel.color) = (new Vector2(10f, 10f), new Vector2(40f, 30f), Color.blue);
        // Puts the panel on the screen at its first place; without this frame there would be
        // nothing to leave behind.
        session.Capture();

        panel.position = new Vector2(100f, 10f);
        var frame = session.Capture();

        // (30, 20) lay inside the old rectangle and (120, 20) lies inside the new one, which spans
        // x 100 to 140.
        Assert.Equal(Color.black, frame.GetPixel(30, 20));
        Assert.Equal(Color.blue, frame.GetPixel(120, 20));
        Assert.Empty(session.Log);
    }

    [WindowFact]
    public void An_immediate_mode_strip_draws_inside_its_viewport()
    {
        using var session = new WindowSession();
        var screen = AddCamera(session, Vector3.Zero, 0f);
        screen.backgroundColor = Night;
        var material = new Material(Shader.Find(Graphics.BlitShader)!);
        screen.sceneObject.AddComponent<AfterRender>().Draw = () =>
        {
            GL.PushMatrix();
            // Vertices now run from 0 to 1 across the viewport, whatever its size in pixels.
            GL.LoadOrtho();
            GL.LoadIdentity();
            GL.Viewport(new Rect(40f, 40f, 240f, 160f));
            // The pass has to be set before Begin, as the vertices that follow are drawn with it.
            material.SetPass(0);
            // One quad over the whole viewport, so the golden image shows the viewport's exact
            // edges.
            GL.Begin(GL.QUADS);
            GL.Color(new Color(0.12f, 0.16f, 0.27f));
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
            {
                GL.Vertex3(x, y, 0f);
            }

            GL.End();
            GL.Begin(GL.TRIANGLE_STRIP);
            // Nine steps of two vertices, 18 in all, join into 16 triangles.
            for (var i = 0; i <= 8; i++)
            {
                var x = i / 8f;
                GL.Color(Color.Lerp(new Color(0.96f, 0.64f, 0f), new Color(0.5f, 0.35f, 0.94f), x));
                // The lower and upper vertices share the same sine and stay 0.3 apart, so the band
                // waves at an even height. It keeps between 0.05 and 0.75, inside the viewport.
                GL.Vertex3(x, 0.25f + 0.2f * MathF.Sin(x * 6f), 0f);
                GL.Vertex3(x, 0.55f + 0.2f * MathF.Sin(x * 6f), 0f);
            }

            GL.End();
            // Gives back the matrices saved by PushMatrix, so this drawing does not change what is
            // drawn later.
            GL.PopMatrix();
        };

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "immediate_strip");
        // The viewport covers x 40 to 280 and y 40 to 200; these pixels lie outside it at opposite
        // corners and must both still be background.
        Assert.Equal(frame.GetPixel(10, 10), frame.GetPixel(300, 230));
    }

    [WindowTheory]
    [InlineData(TextureFormat.RFloat)]
    [InlineData(TextureFormat.RGBAFloat)]
    public void A_float_texture_keeps_values_beyond_one_for_the_shader_that_reads_it(TextureFormat format)
    {
        using var session = new WindowSession();
        var values = new Texture2D(64, 1, format) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        // Red climbs evenly from 0 to 4 and passes 1 a quarter of the way along. Clamped to 1, the
        // rest of the row would all look alike.
        values.SetPixels(Enumerable.Range(0, 64).Select(i => new Color(i / 63f * 4f, 0f, 0f)).ToArray());
        // SetPixels changes the pixels held in memory; Apply sends them to the texture the shader
        // reads.
        values.Apply();
        var material = new Material(Shader.Find("Tests/Heat")!);
        var screen = AddCamera(session, Vector3.Zero, 0f);
        screen.sceneObject.AddComponent<AfterRender>().Draw = () => Graphics.Blit(values, null, material, 0);

        var frame = session.Capture();

        // Both formats are held to the same image, since the shader should read the same red from
        // either.
        GoldenImage.AssertMatches(frame, "float_texture");
        Assert.True(frame.GetPixel(316, 120).r > 0.9f, "the right end reads 4, beyond what an 8-bit texture holds");
    }

    [WindowFact]
    public void A_command_buffer_draws_a_mesh_into_a_render_texture_a_raw_image_shows()
    {
        using var session = new WindowSession();
        var screen = AddCamera(session, new Vector3(0f, 100f, 0f), 0f);
        screen.backgroundColor = Night;
        var texture = new RenderTexture(128, 128, 16) { name = "preview" };
        var canvasObject = SceneObject.CreateUI(session.Runtime, "canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var imageObject = SceneObject.CreateUI(session.Runtime, "preview", canvasObject.transform);
        var image = imageObject.AddComponent<RawImage>();
        // The image only refers to the texture; its contents come from the command buffer run
        // below.
        image.texture = texture;
        image.rectTransform.sizeDelta = new Vector2(160f, 160f);
        var lit = new Material(Shader.Find(PrimitiveRenderer.LitShader)!) { color = new Color(0.96f, 0.64f, 0f) };
        var buffer = new CommandBuffer("RenderToUI");
        // The view of a camera at z = -3 looking along +z, for column vectors.
        var view = Matrix4x4.CreateScale(1f, 1f, -1f) * Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0f, 0f, 3f));
        // An aspect of 1 suits the square texture; another value would squash the sphere.
        var projection = Camera.PerspectiveProjection(30f, 1f, 0.1f, 100f);
        // The target comes first, because the clear and the draw recorded after it act on
        // whichever target is set.
        buffer.SetRenderTarget(texture.colorBuffer, texture.depthBuffer);
        buffer.ClearRenderTarget(clearDepth: true, clearColor: true, new Color(0.23f, 0.29f, 0.42f));
        // The view takes the sphere's centre at the origin to z = -3, in front of a viewer that
        // looks along -z in view space.
        buffer.SetViewProjectionMatrices(view, projection);
        buffer.DrawMesh(BuiltinMeshes.Get(PrimitiveType.Sphere), Matrix4x4.Identity, lit);
        // Recording draws nothing, so the buffer is executed on each update while the frames are
        // captured. Leaving the using block removes the handler before the session itself is
        // disposed.
        using (session.Runtime.Updated.Add(() => Graphics.ExecuteCommandBuffer(buffer)))
        {
            var frame = session.Capture();

            GoldenImage.AssertMatches(frame, "command_buffer_raw_image");
            Assert.Empty(session.Log);
        }
    }

    [WindowFact]
    public void A_depth_only_texture_shows_as_grey_levels()
    {
        using var session = new WindowSession();
        // Point filtering reads single depth values, so none are mixed across the edge between an
        // object and what lies behind it.
        var depth = new RenderTexture(WindowSession.Width, WindowSession.Height, 24, RenderTextureFormat.Depth) { name = "depth", filterMode = FilterMode.Point };
        var offscreen = AddCamera(session, new Vector3(0f, 1.5f, -6f), 12f);
        offscreen.targetTexture = depth;
        offscreen.depth = -1f;
        // Planes close around the scene spread its depths over more of the range, which makes the
        // grey levels easier to tell apart.
        offscreen.nearClipPlane = 1f;
        offscreen.farClipPlane = 20f;
        AddPrimitive(session, PrimitiveType.Plane, new Vector3(0f, -0.5f, 4f), Color.white);
        AddPrimitive(session, PrimitiveType.Sphere, new Vector3(-1.5f, 0.3f, -1.5f), Color.white).transform.localScale = Vector3.One * 1.5f;
        AddPrimitive(session, PrimitiveType.Cube, new Vector3(1.2f, 0.4f, 2.5f), Color.white).transform.localScale = Vector3.One * 1.8f;
        var material = new Material(Shader.Find("Tests/Depth Grey")!);
        var screen = AddCamera(session, new Vector3(0f, 100f, 0f), 0f);
        screen.sceneObject.AddComponent<AfterRender>().Draw = () => Graphics.Blit(depth, null, material, 0);

        var frame = session.Capture();

        GoldenImage.AssertMatches(frame, "depth_grey");
        var near = frame.GetPixel(95, 130);
        var far = frame.GetPixel(250, 20);
        // The sphere must be clearly lighter than the far pixel, and equal red and blue show that
        // the depth comes out as grey rather than in the red channel alone.
        Assert.True(near.r > far.r + 0.2f && Math.Abs(near.r - near.b) < 0.02f, $"near {near}, far {far}");
        Assert.Empty(session.Log);
    }

    /// <summary>
    /// Fills a viewport, given in pixels, with the material. It draws at once into the current
    /// target, so it is meant to be called from AfterRender.Draw.
    /// </summary>
    internal static void DrawQuad(Material material, Rect viewport)
    {
        GL.PushMatrix();
        GL.LoadOrtho();
        GL.LoadIdentity();
        GL.Viewport(viewport);
        // DrawMeshNow takes no material and uses the pass set last, so this has to come just
        // before it.
        material.SetPass(0);
        Graphics.DrawMeshNow(BuiltinMeshes.quad, Matrix4x4.Identity);
        GL.PopMatrix();
    }

    /// <summary>
    /// A positive pitch tilts the camera down: at 0 it looks along +z, at 90 it would look straight
    /// down.
    /// </summary>
    internal static Camera AddCamera(WindowSession session, Vector3 position, float pitchDegrees)
    {
        var camera = new SceneObject(session.Runtime, "camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f);
        camera.backgroundColor = Night;
        return camera;
    }

    /// <summary>
    /// Returns the renderer, so callers can go on to set scale or rotation, which are left at their
    /// defaults here.
    /// </summary>
    internal static PrimitiveRenderer AddPrimitive(WindowSession session, PrimitiveType type, Vector3 position, Color color)
    {
        var primitive = new SceneObject(session.Runtime, type.ToString()).AddComponent<PrimitiveRenderer>();
        primitive.primitive = type;
        primitive.color = color;
        primitive.transform.position = position;
        return primitive;
    }

    /// <summary>
    /// Range, spot angle and rotation are left for the caller, as they matter only to some types of
    /// light.
    /// </summary>
    private static Light AddLight(WindowSession session, LightType type, Vector3 position, Color color, float intensity)
    {
        var light = new SceneObject(session.Runtime, type.ToString()).AddComponent<Light>();
        light.type = type;
        light.transform.position = position;
        light.color = color;
        light.intensity = intensity;
        return light;
    }

    /// <summary>Draws after its camera has rendered.</summary>
    public sealed class AfterRender : Behaviour
    {
        /// <summary>
        /// May be null, in which case nothing is drawn.
        /// </summary>
        public Action? Draw;

        /// <summary>
        /// Called once the camera on the same object has rendered, so the drawing lands on top of
        /// that camera's picture and is not cleared away by it.
        /// </summary>
        protected override void OnPostRender() => Draw?.Invoke();
    }
}
