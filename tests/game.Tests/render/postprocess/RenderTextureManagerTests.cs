/*
 * Checks how post-effect images are packed into shared textures, and the rectangle packers on
 * their own. The manager tests register size and pass requirements, call CreateAllRenderTextures,
 * and only then read the shared textures or the cell behind each wrapper. The packer tests call
 * the RectPacker variants directly; these take block sizes in pixels and overwrite the same array
 * with fractions of the resulting width and height.
 */
using Platform.Engine;
using Trn.Prismo;

namespace Game.Tests.Render.Postprocess;

[Collection(PostProcessScene.Collection)]
public sealed class RenderTextureManagerTests
{
    [Fact]
    public void Bloom_alone_on_1920_by_1080_packs_its_even_images_side_by_side_and_its_odd_image_alone()
    {
        using var scene = new PostProcessScene();
        var program = scene.Program(scene.Configuration(PostProcessScene.With<BloomPostEffectSettings>()));

        var shared = program.renderTextureManager.uberTextures;

        Assert.Equal(2, shared.Count);
        // The width is 960 + 1 + 480, two images with a one-pixel gap, and the height is that of
        // the taller image.
        Assert.Equal((1441, 540), (shared[0].renderTexture!.width, shared[0].renderTexture!.height));
        Assert.Equal(new Rect(0f, 0f, 1f / 1441f * 960f, 1f), shared[0].GetCellRect(0));
        // The second cell starts at pixel 961, just after the gap, and covers 270 of the 540 rows.
        Assert.Equal(new Rect(1f / 1441f * 961f, 0f, 1f / 1441f * 480f, 1f / 540f * 270f), shared[0].GetCellRect(1));
        Assert.Equal((480, 270), (shared[1].renderTexture!.width, shared[1].renderTexture!.height));
        Assert.Equal(new Rect(0f, 0f, 1f, 1f), shared[1].GetCellRect(0));
        Assert.Equal("_UberRenderTexture", shared[0].renderTexture!.name);
    }

    [Fact]
    public void The_size_tag_puts_the_width_above_4096()
    {
        // 960 * 4096 + 540 = 3,932,700, so for heights below 4096 different sizes cannot give the
        // same tag.
        Assert.Equal(3_932_700, new PostEffectTextureRequirement(960, 540, 0, false).Tag());
    }

    /// <summary>
    /// Passes 0 and 2 share one cell, as do 1 and 3. Passes 0 and 1, or 0 and 0, need two, since an
    /// image may still be read in the pass after it is written; a final first image keeps its cell
    /// whatever follows.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, 1)]
    [InlineData(0, true, 2, 2)]
    [InlineData(0, false, 0, 2)]
    [InlineData(1, false, 3, 1)]
    [InlineData(0, false, 1, 2)]
    public void Same_size_images_share_a_cell_only_when_the_first_is_not_final_and_the_second_comes_two_passes_later(
        int firstPass, bool firstFinal, int secondPass, int cells)
    {
        using var scene = new PostProcessScene();
        var manager = new RenderTextureManager();
        var first = manager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(64, 32, firstPass, firstFinal));
        var second = manager.RegisterRenderTextureDemand(new PostEffectTextureRequirement(64, 32, secondPass, false));

        manager.CreateAllRenderTextures();

        // A cell is a texture together with a rectangle in it, so the set holds one entry when
        // both demands share and two when they do not.
        var distinct = new HashSet<(UberRenderTexture, Rect)>([Cell(first), Cell(second)]);
        Assert.Equal(cells, distinct.Count);
    }

    [Fact]
    public void No_demands_make_no_shared_texture()
    {
        using var scene = new PostProcessScene();
        var manager = new RenderTextureManager();

        manager.CreateAllRenderTextures();

        Assert.Empty(manager.uberTextures);
    }

    [Fact]
    public void The_tree_packer_fails_when_every_layout_exceeds_the_largest_texture_and_the_line_packers_never_fail()
    {
        // Makes a new array for each call, because a packer overwrites the one it is given.
        Rect[] Rects() => [new(0, 0, 3000, 3000), new(0, 0, 3000, 3000)];

        // Two blocks with the gap need 3000 + 1 + 3000 = 6001 pixels in one direction, more than
        // 4096 either way.
        var failure = Assert.Throws<RectPackerException>(() => RectPacker.FitV2(Rects(), out _, out _, 4096, 1));
        Assert.Equal("Result size is more than allowable", failure.Message);

        RectPacker.FitV0(Rects(), out var w0, out var h0, 4096, 1);
        RectPacker.FitV1(Rects(), out var w1, out var h1, 4096, 1);
        // V0 stacks the blocks and returns a height of 6001, beyond the limit it was given, so a
        // caller must check the size itself.
        Assert.Equal((3000, 6001), (w0, h0));
        // Neither growth fits the largest size: the second block stays unplaced.
        Assert.Equal((3000, 3000), (w1, h1));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_packer_places_blocks_without_overlap_inside_the_texture(int variant)
    {
        var rects = new[] { new Rect(0, 0, 100, 50), new Rect(0, 0, 30, 80), new Rect(0, 0, 60, 60), new Rect(0, 0, 100, 50), new Rect(0, 0, 10, 10) };
        // Copied before packing, since the packer replaces the pixel sizes in the array with
        // fractions.
        var sizes = rects.Select(r => (r.width, r.height)).ToArray();
        int width, height;
        switch (variant)
        {
            case 0:
                RectPacker.FitV0(rects, out width, out height, 4096, 1);
                break;
            case 1:
                RectPacker.FitV1(rects, out width, out height, 4096, 1);
                break;
            default:
                RectPacker.FitV2(rects, out width, out height, 4096, 1);
                break;
        }

        // Scales the fractions back to pixels; rounding removes the float error so that sizes can
        // be compared exactly.
        var pixels = rects.Select(r => new Rect(MathF.Round(r.x * width), MathF.Round(r.y * height), MathF.Round(r.width * width), MathF.Round(r.height * height))).ToArray();
        for (var i = 0; i < pixels.Length; i++)
        {
            Assert.Equal(sizes[i], (pixels[i].width, pixels[i].height));
            Assert.True(pixels[i].xMax <= width && pixels[i].yMax <= height);
            // Starting at i + 1 checks each pair once and never a block against itself.
            for (var j = i + 1; j < pixels.Length; j++)
            {
                Assert.False(pixels[i].Overlaps(pixels[j]), $"blocks {i} and {j} overlap");
            }
        }
    }

    private static (UberRenderTexture, Rect) Cell(RenderTextureWrapper wrapper)
    {
        // Valid only after CreateAllRenderTextures: until a wrapper has its implementation,
        // reading the owner here would throw.
        var cell = (UberCellRenderTextureImpl)wrapper.Impl!;
        return (cell.Owner, cell.Owner.GetCellRect(cell.Index));
    }
}
