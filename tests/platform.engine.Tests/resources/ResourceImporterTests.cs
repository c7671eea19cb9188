/*
 * Writes small content files into a test runtime and loads them through its ResourceStore,
 * checking which file answers a path and what the importer makes of it. The requested type picks
 * the kind of file, so one path can name a texture, a sprite and a data object. A sprite path may
 * also lead into an atlas, and a skin file beside that sprite is attached to it. A path that
 * matches nothing gives null, while a file that is found but malformed, or that refers to a
 * missing texture, throws.
 */
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.Resources;

public sealed class ResourceImporterTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so files written by one test go to
    /// that test's own runtime, which Dispose then ends.
    /// </summary>
    private readonly TestRuntime _test = new();

    public void Dispose() => _test.Dispose();

    private ResourceStore Store => _test.Runtime.Resources;

    public sealed class Preset
    {
        public string name { get; set; } = string.Empty;
    }

    [Fact]
    public void Each_type_loads_from_its_own_kind_of_file_beside_others_of_the_same_name()
    {
        Write("Icons/star.png", PngHeader(24, 12));
        Write("Icons/star.json", """{"name": "data"}""");
        Write("Icons/star.sprite", """{"texture": "Icons/star"}""");

        // Asking for the base type Texture still gives a Texture2D.
        var texture = Assert.IsType<Texture2D>(Store.Load<Texture>("Icons/star"));
        var sprite = Store.Load<Sprite>("Icons/star")!;

        Assert.Equal((24, 12, "star"), (texture.width, texture.height, texture.name));
        Assert.Equal("data", Store.Load<Preset>("Icons/star")?.name);
        // The sprite file names only a texture, so the rectangle defaults to the whole 24 x 12
        // picture and the pivot to its centre.
        Assert.Equal(new Rect(0, 0, 24, 12), sprite.rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        Assert.Equal("star", sprite.name);
        // The path may also carry the file extension.
        Assert.NotNull(Store.Load<Texture2D>("Icons/star.png"));
        // A file of this name exists in other kinds, but none is an atlas, so the result is null
        // and not an error.
        Assert.Null(Store.Load<SpriteAtlas>("Icons/star"));
        Assert.Null(Store.Load<Texture>("Icons/none"));
    }

    [Fact]
    public void A_sprite_path_without_a_sprite_file_names_a_sprite_of_the_atlas_above_it_and_they_share_its_texture()
    {
        Write("pictures/sheet.png", PngHeader(64, 32));
        Write("pictures/common.spriteatlas", """
            {"texture": "pictures/sheet", "sprites": [
              {"name": "panel", "rect": [0, 0, 32, 32], "border": [8, 8, 8, 8]},
              {"name": "dot", "rect": [32, 0, 32, 32]}
            ]}
            """);

        // There is no sprite file at this path, so the last segment is taken as a sprite name and
        // the rest as the path of the atlas.
        var panel = Store.Load<Sprite>("pictures/common/panel")!;
        var dot = Store.Load<Sprite>("pictures/common/dot")!;

        Assert.Equal(("panel", new Vector4(8f)), (panel.name, panel.border));
        Assert.Equal(("dot", 32f), (dot.name, dot.rect.x));
        Assert.Same(panel.texture, dot.texture);
        Assert.Null(Store.Load<Sprite>("pictures/common/none"));
        Assert.Null(Store.Load<Sprite>("pictures/other/panel"));
    }

    [Fact]
    public void A_skin_beside_an_atlas_sprite_maps_its_coordinates_into_the_sprites_rectangle_and_a_bad_one_fails()
    {
        Write("pictures/sheet.png", PngHeader(64, 32));
        // The strip covers x 32 to 64 and y 0 to 16 of the 64 x 32 sheet. These numbers lead to
        // the uvs expected below.
        Write("pictures/fx.spriteatlas", """{"texture": "pictures/sheet", "sprites": [{"name": "strip", "rect": [32, 0, 32, 16]}, {"name": "bad"}]}""");
        Write("pictures/fx/strip.spriteskin", """
            {"positions": [-1, 0, 0, 1, 0, 0, 1, 1, 0], "uvs": [0, 0, 1, 0, 1, 1],
             "boneIndices": [0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0], "weights": [1, 0, 0, 0, 0.5, 0.5, 0, 0, 1, 0, 0, 0],
             "bones": [{"name": "root", "position": [0, 0, 0], "rotation": [0, 0, 0, 1], "parent": -1},
                       {"name": "tip", "position": [1, 0, 0], "rotation": [0, 0, 0.7071068, 0.7071068], "parent": 0,
                        "bindPose": [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, -1, 0, 0, 1]}],
             "indices": [0, 1, 2]}
            """);
        // The vertex refers to bone 3 while the skin lists no bones, so loading the sprite has to
        // fail.
        Write("pictures/fx/bad.spriteskin", """{"positions": [0, 0, 0], "uvs": [0, 0], "boneIndices": [3, 0, 0, 0], "weights": [1, 0, 0, 0], "indices": [0, 0, 0]}""");

        var skin = Store.Load<Sprite>("pictures/fx/strip")!.skin!;

        // Skin coordinates run from 0 to 1 within the sprite and are mapped to the sheet: u
        // becomes (32 + 32u) / 64 and v becomes 16v / 32. So (0, 0) gives (0.5, 0) and (1, 1)
        // gives (1, 0.5).
        Assert.Equal([new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f)], skin.uvs);
        // Vertex 1 takes the second group of four indices and weights: bones 0 and 1 at one half
        // each.
        Assert.Equal(new BoneWeight(0, 0.5f, 1, 0.5f), skin.boneWeights[1]);
        Assert.Equal(("tip", 0, new Vector3(1, 0, 0)), (skin.bones[1].name, skin.bones[1].parentId, skin.bones[1].position));
        // The bind pose is read row by row, with the translation in the last row as
        // System.Numerics keeps it. The root bone gives no bind pose and gets the identity.
        Assert.Equal(Matrix4x4.CreateTranslation(-1, 0, 0), skin.bindPoses[1]);
        Assert.Equal(Matrix4x4.Identity, skin.bindPoses[0]);
        Assert.Equal(new ushort[] { 0, 1, 2 }, skin.indices);
        Assert.Null(Store.Load<Sprite>("pictures/fx/none"));
        Assert.Contains("bone", Assert.Throws<ResourceFormatException>(() => Store.Load<Sprite>("pictures/fx/bad")).Message);
    }

    [Fact]
    public void An_atlas_hands_out_copies_of_its_sprites_named_as_clones()
    {
        Write("Atlases/sheet.png", PngHeader(64, 32));
        Write("Atlases/icons.spriteatlas", """
            {"texture": "Atlases/sheet", "sprites": [
              {"name": "star", "rect": [0, 0, 32, 32]},
              {"name": "coin", "rect": [32, 0, 32, 32], "pivot": [0, 0], "pixelsPerUnit": 50}
            ]}
            """);

        var atlas = Store.Load<SpriteAtlas>("Atlases/icons")!;
        var sprites = Copies(atlas);

        Assert.Equal("icons", atlas.name);
        Assert.Equal(["star(Clone)", "coin(Clone)"], sprites.Select(s => s.name));
        Assert.Equal((32f, 50f, Vector2.Zero), (sprites[1].rect.x, sprites[1].pixelsPerUnit, sprites[1].pivot));
        Assert.Same(sprites[0].texture, sprites[1].texture);
        // A second call hands out new sprite objects, though the copies within one call share
        // their texture.
        Assert.NotSame(sprites[0], Copies(atlas)[0]);
        // Copies are made from the atlas's own sprites, so the suffix does not pile up to
        // "(Clone)(Clone)".
        Assert.Equal(["star(Clone)", "coin(Clone)"], Copies(atlas).Select(s => s.name));
    }

    [Fact]
    public void Sprites_carry_their_9_slice_border_and_an_atlas_finds_one_by_name()
    {
        Write("Atlases/sheet.png", PngHeader(64, 32));
        Write("Atlases/frames.spriteatlas", """
            {"texture": "Atlases/sheet", "sprites": [{"name": "frame", "rect": [0, 0, 32, 24], "border": [8, 4, 8, 4]}]}
            """);
        // The borders of 6 on two opposite sides need 12 pixels, but the rectangle is 10 wide, so
        // the atlas is refused with the sprite's name in the message.
        Write("Atlases/bad.spriteatlas", """
            {"texture": "Atlases/sheet", "sprites": [{"name": "tight", "rect": [0, 0, 10, 10], "border": [6, 0, 6, 0]}]}
            """);

        var frame = Store.Load<SpriteAtlas>("Atlases/frames")!.GetSprite("frame")!;

        Assert.Equal(("frame(Clone)", new Vector4(8f, 4f, 8f, 4f)), (frame.name, frame.border));
        // 32 of 64 pixels across is 0.5 and 24 of 32 pixels up is 0.75.
        Assert.Equal(new Rect(0f, 0f, 0.5f, 0.75f), frame.uvRect);
        Assert.Null(Store.Load<SpriteAtlas>("Atlases/frames")!.GetSprite("none"));
        Assert.Contains("tight", Assert.Throws<ResourceFormatException>(() => Store.Load<SpriteAtlas>("Atlases/bad")).Message);
    }

    [Fact]
    public void A_file_that_is_not_what_its_kind_says_fails()
    {
        Write("Icons/text.png", "not a png at all, just text");
        // The header is well formed but gives a width of zero, which is refused like text that is
        // no PNG.
        Write("Icons/empty.png", PngHeader(0, 4));
        // The sprite file itself exists, so its missing texture is an error and not a null result.
        Write("Icons/lost.sprite", """{"texture": "Icons/missing"}""");

        Assert.Throws<ResourceFormatException>(() => Store.Load<Texture2D>("Icons/text"));
        Assert.Throws<ResourceFormatException>(() => Store.Load<Texture2D>("Icons/empty"));
        Assert.Throws<ResourceFormatException>(() => Store.Load<Sprite>("Icons/lost"));
    }

    [Fact]
    public void A_broken_data_asset_fails_with_its_path()
    {
        // The JSON breaks off after the colon. The error has to name the resource so the broken
        // file can be found.
        Write("Conf/preset.asset", "{\"name\": ");

        var error = Assert.Throws<DataAssetException>(() => Store.Load<Preset>("Conf/preset"));

        Assert.Contains("Conf/preset", error.Message);
    }

    /// <summary>
    /// GetSprites fills an array supplied by the caller, so it is sized from spriteCount first.
    /// </summary>
    private static Sprite[] Copies(SpriteAtlas atlas)
    {
        var sprites = new Sprite[atlas.spriteCount];
        atlas.GetSprites(sprites);
        return sprites;
    }

    private void Write(string path, string text) => ContentFiles.Write(_test.Runtime, path, text);

    private void Write(string path, byte[] bytes) => ContentFiles.Write(_test.Runtime, path, bytes);

    private static byte[] PngHeader(int width, int height) => ContentFiles.PngHeader(width, height);
}
