/*
 * Checks a UI image deformed by sprite bones: how it creates bone transforms, scales the sprite to
 * its rect, skins the vertices and decides when to rebuild. The constructor makes a fresh element
 * without a sprite for every test. A test assigns a sprite from the Sprite helper and steps the
 * scene, which creates the bones and the mesh; bone transforms may be read or turned only after
 * that step.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

/// <summary>A 200 × 100 element drawing a quad from (−2, −1) to (2, 1) in sprite units, its right half on bone 1.</summary>
public sealed class ImageSkinTests : IDisposable
{
    private readonly MvvmScene _scene = new();
    private readonly ImageSkin _image;

    public ImageSkinTests()
    {
        var element = SceneObject.CreateUI(_scene.Runtime, "Skin", _scene.Canvas.transform);
        element.rectTransform!.sizeDelta = new Vector2(200, 100);
        _image = element.AddComponent<ImageSkin>();
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Makes one bone per argument, whose value is the parent's index or −1 for none. The two
    /// right-hand vertices follow bone 1 when there is one, otherwise bone 0. All bind poses and
    /// rotations are identity, so an untouched skeleton leaves the vertices where they are.
    /// </summary>
    private static Sprite Sprite(params int[] parents)
    {
        var texture = Texture2D.FromPixels("white", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        var sprite = Platform.Engine.Sprite.Create(texture, new Rect(0, 0, 2, 2), new Vector2(0.5f));
        var bones = parents.Select((parent, i) => new SpriteBone($"bone {i}", Vector3.Zero, Quaternion.Identity, parent)).ToArray();
        var right = parents.Length > 1 ? 1 : 0;
        sprite.skin = new SpriteSkin(
            [new(-2, -1, 0), new(-2, 1, 0), new(2, 1, 0), new(2, -1, 0)],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            [new(0, 1f), new(0, 1f), new(right, 1f), new(right, 1f)],
            bones, bones.Select(_ => Matrix4x4.Identity).ToArray(), [0, 1, 2, 2, 3, 0]);
        return sprite;
    }

    private static Transform[] Children(Transform parent) => Enumerable.Range(0, parent.childCount).Select(parent.GetChild).ToArray();

    private Vector3[] Positions() => _image.mesh.vertices.ToArray().Select(v => v.position).ToArray();

    [Fact]
    public void Without_a_sprite_nothing_is_drawn_and_no_bones_are_made()
    {
        // Two steps show that a missing sprite stays harmless beyond the first update.
        _scene.Step(2);

        Assert.Equal(0, _image.mesh.currentVertCount);
        Assert.Equal(0, _image.transform.childCount);
        Assert.Null(_image.rootBone);
    }

    [Fact]
    public void Bones_hang_under_parent_in_sprite_order_and_the_sprite_fills_the_rect()
    {
        _image.sprite = Sprite(-1, 0, 0);

        _scene.Step();

        var parent = Assert.Single(Children(_image.transform));
        Assert.Equal("parent", parent.name);
        Assert.Same(parent, _image.parent);
        // The rect's half size of 100 × 50 divided by the sprite's reach of 2 × 1 gives 50 on both
        // axes. The vertex (−2, −1) therefore lands on (−100, −50), a corner of the rect.
        Assert.Equal(new Vector3(50, 50, 0), parent.localScale);
        var root = Assert.Single(Children(parent));
        Assert.Same(root, _image.rootBone);
        Assert.Equal(["bone 1", "bone 2"], Children(root).Select(c => c.name));
        // The array keeps the sprite's bone order, which skinning needs because vertex weights
        // refer to bones by index.
        Assert.Equal(_image.boneTransforms, [root, root.GetChild(0), root.GetChild(1)]);
        Assert.Equal([new(-100, -50, 0), new(-100, 50, 0), new(100, 50, 0), new(100, -50, 0)], Positions());
        Assert.Equal(6, _image.mesh.currentIndexCount);
    }

    [Fact]
    public void Two_bones_without_a_parent_both_hang_under_parent_and_the_first_is_the_root()
    {
        _image.sprite = Sprite(-1, -1);

        _scene.Step();

        Assert.Equal(_image.boneTransforms, Children(_image.parent!));
        Assert.Same(_image.boneTransforms[0], _image.rootBone);
    }

    [Fact]
    public void A_turned_bone_moves_its_vertices_and_rebuilds_once_while_a_still_pose_rebuilds_nothing()
    {
        _image.sprite = Sprite(-1, 0);
        // Lets the bones and first mesh settle before the baseline is taken, since the setup
        // itself causes rebuilds.
        _scene.Step(3);
        var rebuilds = _scene.Runtime.Canvases.graphicRebuildCount;

        _scene.Step(3);
        Assert.Equal(rebuilds, _scene.Runtime.Canvases.graphicRebuildCount);

        _image.boneTransforms[1].localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        _scene.Step(3);

        // The count grows by one over three steps: the turned pose is detected once and then
        // regarded as still.
        Assert.Equal(rebuilds + 1, _scene.Runtime.Canvases.graphicRebuildCount);
        var positions = Positions();
        // (2, 1) turned a quarter counter-clockwise is (−1, 2), then scaled by 50.
        Assert.Equal(-50, positions[2].X, 3);
        Assert.Equal(100, positions[2].Y, 3);
        // Vertex 1 hangs on bone 0, the unturned parent, so it must not move.
        Assert.Equal(new Vector3(-100, 50, 0), positions[1]);
    }

    [Fact]
    public void The_elements_colour_and_alpha_tint_every_vertex()
    {
        _image.sprite = Sprite(-1);
        _image.color = new Color(1f, 0.5f, 0.25f, 0.5f);

        _scene.Step();

        // Channels round to the nearest byte: 0.5 gives 128 and 0.25 gives 63.75, hence 64.
        Assert.All(_image.mesh.vertices.ToArray(), v => Assert.Equal(new Color32(255, 128, 64, 128), EffectColor.ToColor32(v.color)));
    }

    [Fact]
    public void A_sprite_that_never_reaches_a_positive_x_draws_nothing()
    {
        var sprite = Sprite(-1);
        // Keeps the bones but swaps in a triangle whose largest x is 0. The fit to the rect
        // depends on a positive reach in x, so no vertices are produced.
        sprite.skin = new SpriteSkin([new(-2, -1, 0), new(-2, 1, 0), new(0, 1, 0)], [default, default, default],
            [new(0, 1f), new(0, 1f), new(0, 1f)], sprite.skin!.bones, sprite.skin.bindPoses, [0, 1, 2]);
        _image.sprite = sprite;

        _scene.Step();

        Assert.Equal(0, _image.mesh.currentVertCount);
    }
}
