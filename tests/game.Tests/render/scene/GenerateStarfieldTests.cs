/*
 * Checks a component that renders its surroundings into a cube texture and hands that to the
 * material of the renderer on its own object. The capture already runs while the component is
 * being added, after the setup callback, so the tests read targets, clears and draws without
 * stepping a frame. With a star material it also creates a star cube to draw; without one it
 * captures what the layers of its mask show.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Render.Scene;

public sealed class GenerateStarfieldTests
{
    /// <summary>
    /// Bits 3 and 9 give layer 9. An empty mask gives 0, the same as a mask with bit 0 alone, and
    /// int.MinValue has just the sign bit set, which is bit 31 once the value is cast to uint.
    /// </summary>
    [Theory]
    [InlineData((1 << 3) | (1 << 9), 9)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    [InlineData(int.MinValue, 31)]
    public void The_star_cube_goes_on_the_highest_layer_of_the_mask(int mask, int layer)
    {
        using var scene = new ShippedScene();
        var starfield = scene.Add<GenerateStarfield>(s => (s.cullingMask, s.starfield) = (mask, Stars(scene)));

        Assert.Equal(layer, starfield.stars!.layer);
        Assert.Equal(layer, GenerateStarfield.HighOrderBit((uint)mask));
    }

    [Fact]
    public void Enabling_renders_every_face_but_minus_y_into_a_cube_handed_to_the_own_renderers_material()
    {
        using var scene = new ShippedScene();
        var sky = new Material(Shader.Find("Game/StarfieldBackground")!);
        var starfield = scene.Add<GenerateStarfield>(s =>
        {
            // The renderer has to be there before the component is enabled, because the capture
            // hands the finished cube to its material.
            s.sceneObject.AddComponent<PrimitiveRenderer>().sharedMaterial = sky;
            (s.starfield, s.cubemapSize, s.cullingMask) = (Stars(scene), GenerateStarfield.FaceSize._64, 1 << 10);
        }, "Sky");

        var cube = starfield.cubmap!;
        Assert.Equal((64, 64, TextureDimension.Cube), (cube.width, cube.height, cube.dimension));
        Assert.Equal("Sky __Starfield__", cube.name);
        Assert.Same(cube, sky.GetTexture("_BgTex"));
        // Matched by reference to the cube, so other render targets do not count; the order of the
        // faces is checked too.
        var faces = scene.Device.commands.OfType<RecordedTarget>().Where(t => ReferenceEquals(t.color.texture, cube)).Select(t => t.face);
        Assert.Equal([CubemapFace.PositiveX, CubemapFace.NegativeX, CubemapFace.PositiveY, CubemapFace.PositiveZ, CubemapFace.NegativeZ], faces);
        // The cube sits just beyond the near plane, at the component's place, drawn with the star material.
        Assert.Equal(0.44f, starfield.stars!.transform.localScale.X, 5);
        Assert.Equal(5, scene.Device.draws.Count(d => d.material.shader!.name == "Game/Starfield"));

        // Disabling destroys the cube and also clears the material's slot, which would otherwise
        // still refer to a destroyed texture.
        starfield.enabled = false;
        Assert.True(cube.IsDestroyed);
        Assert.Null(sky.GetTexture("_BgTex"));
        Assert.Null(starfield.cubmap);
    }

    [Fact]
    public void Without_a_starfield_the_cube_holds_what_its_layers_show_cleared_to_the_background_colour()
    {
        using var scene = new ShippedScene();
        var seen = scene.Add<PrimitiveRenderer>("On layer 4");
        seen.sceneObject.layer = 4;
        var hidden = scene.Add<PrimitiveRenderer>("On layer 5");
        hidden.sceneObject.layer = 5;
        var background = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        var starfield = scene.Add<GenerateStarfield>(s => (s.cullingMask, s.backgroundColor) = (1 << 4, background));

        Assert.Null(starfield.stars);
        Assert.Equal(5, scene.Device.commands.OfType<RecordedClear>().Count(c => c.color == background && c.clearColor));
        // Five faces and five draws leave one renderer per face; if layer 5 were shown too, there
        // would be more.
        Assert.Equal(5, scene.Device.draws.Count());
        Assert.All(scene.Device.draws, d => Assert.Equal(seen.transform.localToWorldMatrix, Matrix4x4.Transpose(d.model)));
    }

    [Fact]
    public void A_near_plane_of_0_is_stored_as_001_and_a_lower_far_plane_is_raised_to_it_and_a_new_size_makes_a_new_cube()
    {
        using var scene = new ShippedScene();
        var starfield = scene.Add<GenerateStarfield>(s => (s.nearClipPlane, s.farClipPlane) = (0f, -5f));

        // The far plane is held to the corrected near plane, not the given one: -5 is raised to
        // 0.01, not to 0.
        Assert.Equal((0.01f, 0.01f), (starfield.nearClipPlane, starfield.farClipPlane));
        Assert.Equal((0.01f, 0.01f), (starfield.captureCamera!.nearClipPlane, starfield.captureCamera.farClipPlane));

        var old = starfield.cubmap!;
        // The cube is replaced by the capture that follows, which finds the old one to be of the
        // wrong size and destroys it.
        starfield.cubemapSize = GenerateStarfield.FaceSize._32;
        starfield.Capture(1);

        Assert.True(old.IsDestroyed);
        Assert.Equal(32, starfield.cubmap!.width);
    }

    private static Material Stars(ShippedScene scene) => scene.Runtime.Resources.Load<Material>("materials/backdrop/stars")!;
}
