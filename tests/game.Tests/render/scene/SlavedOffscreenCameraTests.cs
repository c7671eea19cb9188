/*
 * Tests a helper that keeps one disabled camera per master camera and lets it draw into a square
 * texture for a surface. Each test opens a ShippedScene, adds a master and calls
 * UpdateCameraModes, which creates or refreshes the slave of that master and returns it for the
 * assertions to read. Textures that the helper gives up land in a static pool from which later
 * updates draw, so the pool assertions depend on the order of the calls. The last test checks the
 * oblique projection by numbers, with Column as its matrix helper.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

// The texture pool is shared by the whole process: these tests run one after another in this class.
public sealed class SlavedOffscreenCameraTests
{
    [Fact]
    public void A_slave_copies_its_master_renders_into_its_own_square_texture_and_a_new_size_swaps_it_through_the_pool()
    {
        using var scene = new ShippedScene();
        var surface = new SceneObject(scene.Runtime, "Water").transform;
        var master = scene.Add<Camera>("Main");
        (master.fieldOfView, master.clearFlags) = (40f, CameraClearFlags.SolidColor);
        var slaved = new SlavedOffscreenCamera(surface) { textureSize = SlavedOffscreenCamera.TextureSize._64 };

        var slave = slaved.UpdateCameraModes(master);

        Assert.False(slave.camera.enabled);
        Assert.Equal(40f, slave.camera.fieldOfView);
        // Bit 4 is the only one cleared, so the slave draws every layer except layer 4.
        Assert.Equal(~(1 << 4), slave.camera.cullingMask);
        var first = slave.texture!;
        Assert.Same(first, slave.camera.targetTexture);
        Assert.Equal((64, 64, 24), (first.width, first.height, first.depth));
        Assert.StartsWith($"Water[{surface.GetHashCode()}] for Main[{master.GetHashCode()}] __Trn.Ost.SlavedOffscreenCamera", slave.camera.sceneObject.name);
        Assert.EndsWith(" Target__", first.name);
        Assert.Equal(new Rect(0f, 0f, 64f, 64f), slave.rect);
        // Slaves are kept per master: a second call with the same master updates the existing
        // slave and returns it.
        Assert.Same(slave, slaved.UpdateCameraModes(master));

        slaved.textureSize = SlavedOffscreenCamera.TextureSize._32;
        slaved.UpdateCameraModes(master);

        // The update after the size change has handed the 64-pixel texture to the pool and given
        // the slave one of 32 pixels.
        Assert.Contains(first, SlavedOffscreenCamera.pool);
        Assert.Equal(32, slave.texture!.width);
        // No frame has the number -1, so what was drawn before the swap cannot pass for the
        // contents of the new texture.
        Assert.Equal(-1, slave.textureContentsValidFrame);

        // Back to 64: the pooled texture comes back instead of a new one.
        slaved.textureSize = SlavedOffscreenCamera.TextureSize._64;
        slaved.UpdateCameraModes(master);
        Assert.Same(first, slave.texture);
        Assert.DoesNotContain(first, SlavedOffscreenCamera.pool);

        // Cleanup destroys the slave's object, but its texture outlives it in the pool.
        slaved.Cleanup();
        Assert.Empty(slaved.slaves);
        Assert.True(slave.camera.sceneObject.IsDestroyed);
        Assert.Contains(first, SlavedOffscreenCamera.pool);
    }

    [Theory]
    [InlineData(CameraClearFlags.Depth, false, CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.Nothing, false, CameraClearFlags.SolidColor, true)]
    [InlineData(CameraClearFlags.Skybox, false, CameraClearFlags.Skybox, false)]
    [InlineData(CameraClearFlags.Skybox, true, CameraClearFlags.Skybox, true)]
    public void The_slave_clears_with_its_background_colour_for_a_depth_only_master_and_with_a_skybox_only_when_the_master_has_one(
        CameraClearFlags masterClear, bool masterSky, CameraClearFlags slaveClear, bool skyboxEnabled)
    {
        using var scene = new ShippedScene();
        var master = scene.Add<Camera>("Main");
        master.clearFlags = masterClear;
        var sky = new Material(Shader.Find("Engine/Unlit")!);
        if (masterSky)
        {
            master.sceneObject.AddComponent<Skybox>().material = sky;
        }

        var slave = new SlavedOffscreenCamera(new SceneObject(scene.Runtime, "Surface").transform).UpdateCameraModes(master);

        Assert.Equal(slaveClear, slave.camera.clearFlags);
        // The skybox is switched off in one row only: the master clears with Skybox but has no
        // Skybox component. In the solid-colour rows it stays enabled with a null material, which
        // the clear flags leave undrawn.
        Assert.Equal(skyboxEnabled, slave.skybox.enabled);
        Assert.Same(masterSky ? sky : null, slave.skybox.material);
    }

    [Fact]
    public void A_new_slave_drops_the_slaves_of_masters_that_are_gone_pooling_their_textures()
    {
        using var scene = new ShippedScene();
        var slaved = new SlavedOffscreenCamera(new SceneObject(scene.Runtime, "Surface").transform);
        var gone = scene.Add<Camera>("Gone");
        var orphan = slaved.UpdateCameraModes(gone);
        var texture = orphan.texture!;
        // Immediate destruction matters here: the master must already be gone when the next update
        // looks for orphans.
        EngineObject.DestroyImmediate(gone.sceneObject);

        slaved.UpdateCameraModes(scene.Add<Camera>("Next"));

        Assert.True(orphan.camera.sceneObject.IsDestroyed);
        Assert.Single(slaved.slaves);
        Assert.Null(orphan.texture);
        // The pooled texture went straight to the new slave: same size and kind.
        Assert.Same(texture, slaved.slaves.Values.Single().texture);
    }

    [Fact]
    public void The_oblique_near_plane_puts_the_surface_plane_on_the_near_clip_plane()
    {
        using var scene = new ShippedScene();
        var surface = new SceneObject(scene.Runtime, "Water").transform;
        var master = scene.Add<Camera>("Main");
        master.transform.SetPositionAndRotation(new Vector3(0f, 3f, -10f), Quaternion.CreateFromYawPitchRoll(0f, 0.3f, 0f));
        var slaved = new SlavedOffscreenCamera(surface);
        var slave = slaved.UpdateCameraModes(master);

        slaved.ObliqueNearClip(master, slave, 0.5f);

        var projection = slave.camera.projectionMatrix;
        var original = master.projectionMatrix;
        // Only the third row, which yields clip depth, may differ from the master's projection;
        // these entries of the other rows must stay equal, so the picture does not shift.
        Assert.Equal((original.M11, original.M12, original.M21, original.M22, original.M41, original.M43), (projection.M11, projection.M12, projection.M21, projection.M22, projection.M41, projection.M43));
        // The surface lies at y = 0 and the offset is 0.5, so the clip plane is y = 0.5. Points at
        // several x and z show that the whole plane is hit, not one spot.
        foreach (var point in new[] { new Vector3(0f, 0.5f, 5f), new Vector3(-3f, 0.5f, 12f), new Vector3(4f, 0.5f, 30f) })
        {
            var clip = Column(projection, Column(slave.camera.worldToCameraMatrix, new Vector4(point, 1f)));
            // A depth of -1 after the division by W is the near plane in a clip space that runs
            // from -1 to 1.
            Assert.Equal(-1f, clip.Z / clip.W, 3);
        }
    }

    /// <summary>
    /// Multiplies the matrix by a column vector, with the translation in M14, M24 and M34.
    /// Vector4.Transform treats the vector as a row and would need the transposed matrix.
    /// </summary>
    private static Vector4 Column(Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);
}
