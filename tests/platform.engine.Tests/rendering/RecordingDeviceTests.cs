/*
 * Drives the low-level Graphics and GL calls without a camera and checks the commands, meshes and
 * errors they produce. Targets, clears, viewports and blits are compared by their index in the
 * device's list. Immediate-mode shapes follow a fixed order: SetPass, Begin, a TexCoord2 before
 * each Vertex3, then End, which turns the vertices into a mesh and draws it. Limits set on the
 * recording device stand for hardware that cannot make a texture.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Rendering;

public class RecordingDeviceTests
{
    [Fact]
    public void The_device_lists_targets_clears_viewports_and_blits_in_order()
    {
        using var scene = new RenderingScene();
        var texture = new RenderTexture(64, 32, 0) { name = "half" };
        var material = new Material(scene.WriteShader("Tests/Blit", [], ""));

        Graphics.SetRenderTarget(texture);
        GL.Clear(clearDepth: false, clearColor: true, Color.black);
        GL.Viewport(new Rect(8f, 8f, 16f, 16f));
        Graphics.Blit(texture, null, material, 0);

        var commands = scene.Device.commands;
        Assert.Equal(new RecordedTarget(texture.colorBuffer, texture.depthBuffer), commands[0]);
        // Not asked for by the test: setting a target resets the viewport to its full size, here
        // and again at index 5 for the screen.
        Assert.Equal(new RecordedViewport(new Rect(0f, 0f, 64f, 32f)), commands[1]);
        Assert.Equal(new RecordedClear(false, true, Color.black, 1f), commands[2]);
        Assert.Equal(new RecordedViewport(new Rect(8f, 8f, 16f, 16f)), commands[3]);
        // A null destination means the screen, so the blit switches the target away from the
        // texture before it samples it.
        Assert.Equal(new RecordedTarget(RenderBuffer.screenColor, RenderBuffer.screenDepth), commands[4]);
        Assert.Equal(new RecordedViewport(new Rect(0f, 0f, 320f, 240f)), commands[5]);
        var ortho = Assert.IsType<RecordedMatrices>(commands[6]);
        // Vector4.Transform treats the vector as a row, and the recorded projection is laid out
        // for columns, hence the transpose. The corner (1, 1) must stay at (1, 1); Z is set to 0
        // because depth does not matter here.
        Assert.Equal(new Vector4(1f, 1f, 0f, 1f), Vector4.Transform(new Vector4(1f, 1f, 0f, 1f), Matrix4x4.Transpose(ortho.projection)) with { Z = 0f });
        var blit = Assert.IsType<RecordedDraw>(commands[8]);
        Assert.Same(texture, blit.Value("_MainTex")!.Value.Texture);
        Assert.Same(BuiltinMeshes.quad, blit.mesh);
        // The blit sets matrices once more after its draw, and that is the last command.
        Assert.IsType<RecordedMatrices>(commands[9]);
        Assert.Equal(10, commands.Count);
    }

    [Fact]
    public void A_render_texture_the_device_cannot_make_says_so_and_stays_uncreated()
    {
        using var scene = new RenderingScene();
        // The limits are set before Create is called, which is where they are checked. The
        // constructor accepts the oversized texture and the missing format without complaint.
        scene.Device.maxTextureSize = 1024;
        scene.Device.missingRenderTextureFormats.Add(RenderTextureFormat.RFloat);
        var tooLarge = new RenderTexture(2048, 16, 24) { name = "wide" };
        var unsupported = new RenderTexture(16, 16, 0, RenderTextureFormat.RFloat) { name = "floats" };
        var fine = new RenderTexture(16, 16, 16, RenderTextureFormat.Depth) { name = "depth" };

        Assert.False(tooLarge.Create());
        Assert.False(unsupported.Create());
        Assert.True(fine.Create());

        Assert.False(tooLarge.IsCreated());
        Assert.True(fine.IsCreated());
        Assert.False(Graphics.SupportsRenderTextureFormat(RenderTextureFormat.RFloat));
        // Create reports a failure by returning false and logging one line. Making the texture the
        // render target, further down, throws instead.
        Assert.Equal(2, scene.Log.Count);
        Assert.Contains("wide (2048x16, ARGB32, depth 24) cannot be created: it is larger than the device's largest texture (1024)", scene.Log[0]);
        Assert.Contains("the device has no RFloat format", scene.Log[1]);
        Assert.Throws<InvalidOperationException>(() => Graphics.SetRenderTarget(tooLarge));
        fine.Release();
        Assert.False(fine.IsCreated());
    }

    [Fact]
    public void An_immediate_mode_strip_draws_as_triangles_that_all_turn_like_its_first_with_the_active_pass()
    {
        using var scene = new RenderingScene();
        var material = new Material(scene.WriteShader("Tests/Strip", [], "", "Second"));
        // End without a Begin is an error, not an empty draw.
        Assert.Throws<InvalidOperationException>(() => GL.End());
        material.SetPass(1);

        GL.Begin(GL.TRIANGLE_STRIP);
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f), (0f, 2f) })
        {
            GL.TexCoord2(x, y);
            GL.Vertex3(x, y, 0f);
        }

        GL.End();

        var draw = Assert.Single(scene.Device.draws);
        Assert.Equal(1, draw.pass);
        var vertices = draw.mesh.vertices;
        var triangles = draw.mesh.triangles;
        // A strip of n vertices gives n - 2 triangles, so 5 vertices give 3 triangles and 9
        // indices.
        Assert.Equal(9, triangles.Length);
        // In a strip every second triangle turns the other way. Taken as they come, vertices 1, 2,
        // 3 have edges (-1, 1) and (0, 1) and a cross product of -1, so the conversion has to swap
        // two indices there to keep Z positive.
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var turn = Vector3.Cross(vertices[triangles[i + 1]] - vertices[triangles[i]], vertices[triangles[i + 2]] - vertices[triangles[i]]);
            Assert.True(turn.Z > 0f, $"triangle {i / 3} turns the other way");
        }

        Assert.Equal(new Vector2(1f, 1f), draw.mesh.uv[3]);
    }

    [Fact]
    public void An_immediate_mode_shape_drawn_again_keeps_its_mesh_unchanged_while_another_shape_draws_its_own_vertices()
    {
        using var scene = new RenderingScene();
        var material = new Material(scene.WriteShader("Tests/Blur", [], ""));
        material.SetPass(0);
        // The shapes differ in one thing at a time: the second only in its texture coordinates,
        // the third only in size. Reusing a mesh after comparing positions alone would mix up the
        // first two.
        void Quad(float uvMax, float size)
        {
            GL.Begin(GL.TRIANGLE_STRIP);
            foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
            {
                GL.TexCoord2(x * uvMax, y * uvMax);
                GL.Vertex3(x * size, y * size, 0f);
            }

            GL.End();
        }

        Quad(1f, 1f);
        Quad(0.5f, 1f);
        Quad(1f, 2f);
        var meshes = scene.Device.draws.Select(d => d.mesh).ToList();
        var (first, second, third) = (meshes[0], meshes[1], meshes[2]);
        // Taken before the second round, so that an unchanged version proves that the reused
        // meshes were not written again.
        var versions = new[] { first.contentVersion, second.contentVersion, third.contentVersion };
        Quad(1f, 1f);
        Quad(0.5f, 1f);
        Quad(1f, 2f);

        // The first three draws are the first round; the repeats must draw with the same meshes in
        // the same order.
        Assert.Equal([first, second, third], scene.Device.draws.Skip(3).Select(d => d.mesh).ToList());
        Assert.Equal(versions, new[] { first.contentVersion, second.contentVersion, third.contentVersion });
        Assert.Equal(new Vector2(0.5f, 0.5f), second.uv[3]);
        Assert.Equal(new Vector3(2f, 2f, 0f), third.vertices[3]);
        Assert.Equal(new Vector2(1f, 1f), first.uv[3]);
    }

    /// <summary>
    /// Unlike the size and format limits, the number of depth bits is checked in the constructor.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(32)]
    public void A_depth_buffer_has_0_16_or_24_bits(int bits) =>
        Assert.Throws<ArgumentException>(() => new RenderTexture(4, 4, bits));
}
