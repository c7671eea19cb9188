/*
 * Pins down how ResourceManager turns a project path into a resource name, and which source a
 * sprite comes from. Tests write resources into a fresh ContentRuntime, load them through the
 * static loader, and check the result and the log. A sprite is sought first as a sprite resource,
 * then in the atlases by file name, and last as a plain texture that is converted with a warning.
 * The atlases are shared static state, so a test of the last step needs a name that they do not
 * hold.
 */
using System.Numerics;
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Content.Files;

/// <summary>The only tests that use the process-wide atlases of the resource loader: they are set once, before any sprite lookup.</summary>
public sealed class ResourceManagerTests : IDisposable
{
    private readonly ContentRuntime _content = new();

    static ResourceManagerTests()
    {
        // The packed sprites differ in their x offset on one sheet, so a test can tell from rect.x
        // which one it was given.
        var sheet = new Texture2D("sheet", 64, 64);
        var first = new SpriteAtlas("first", [Packed(sheet, "star", 0), Packed(sheet, "coin", 16)]);
        var second = new SpriteAtlas("second", [Packed(sheet, "star", 32)]);
        // The null entry checks that a lookup passes over an empty slot. The order counts: both
        // atlases hold "star", and the later one, at x = 32, wins.
        ResourceManager.atlases = [null, first, second];
    }

    public void Dispose() => _content.Dispose();

    public sealed class Probe
    {
        public string where { get; set; } = string.Empty;
    }

    /// <summary>
    /// The path is cut after the first Resources folder, so a second one stays in the name, and
    /// backslashes become slashes. In "Icons.png/star.png" the folder loses its ".png" as well, so
    /// the removal is not limited to the end of the path.
    /// </summary>
    [Theory]
    [InlineData("Assets/UI/Resources/Icons/star.png", "Icons/star")]
    [InlineData("Icons\\star", "Icons/star")]
    [InlineData("Icons/star", "Icons/star")]
    [InlineData("Assets/Resources/UI/Resources/Icons/star.png", "UI/Resources/Icons/star")]
    [InlineData("Icons.png/star.png", "Icons/star")]
    [InlineData("Assets\\UI\\Resources\\Conf\\sound.asset", "Conf/sound")]
    public void Project_paths_load_the_engine_resource_after_the_first_Resources_folder_without_extension(string file, string resource)
    {
        // The probe carries its own resource name, so the test shows which file was read, not just
        // that one was found.
        _content.WriteJson(resource + ".json", new Probe { where = resource });

        Assert.Equal(resource, ResourceManager.LoadAsset<Probe>(file)?.where);
    }

    [Fact]
    public void A_missing_asset_or_one_of_another_type_is_none_and_an_empty_path_fails()
    {
        // "Icons/star" exists only as a probe, so asking for it as a texture tests the wrong type
        // and not a missing file.
        _content.WriteJson("Icons/star.json", new Probe());

        Assert.Null(ResourceManager.LoadAsset<Probe>("Icons/none"));
        Assert.Null(ResourceManager.LoadTexture("Icons/star"));
        Assert.Null(ResourceManager.LoadSprite("Icons/none.png"));
        Assert.Equal("file", Assert.Throws<ArgumentException>(() => ResourceManager.LoadAsset<Probe>("")).ParamName);
        // Assert.Throws wants the exact type, so null must give a plain ArgumentException too, not
        // an ArgumentNullException.
        Assert.Equal("file", Assert.Throws<ArgumentException>(() => ResourceManager.LoadTexture(null!)).ParamName);
        Assert.Equal("file", Assert.Throws<ArgumentException>(() => ResourceManager.LoadSprite("")).ParamName);
        Assert.Empty(_content.Log);
    }

    [Fact]
    public void A_sprite_resource_comes_before_atlases_and_textures()
    {
        // "star" is now available as a texture, as a sprite resource and in both atlases, so the
        // result shows which source comes first.
        _content.Write("Icons/star.png", Png.Header(32, 32));
        _content.Write("Icons/star.sprite", """{"texture": "Icons/star", "rect": [0, 0, 8, 8], "pivot": [0, 1]}""");

        var sprite = ResourceManager.LoadSprite("Assets/UI/Resources/Icons/star.png")!;

        Assert.Equal(new Rect(0, 0, 8, 8), sprite.rect);
        Assert.Equal(new Vector2(0, 1), sprite.pivot);
        // A width of 32 is that of the texture file; the atlas sheet is 64 wide.
        Assert.Equal(32, sprite.texture.width);
        Assert.Empty(_content.Log);
    }

    /// <summary>
    /// The folder plays no part in the atlas lookup. "star" comes from the second atlas, "coin"
    /// from the first, the only one that has it, and the "(Clone)" in the name shows that a copy is
    /// handed out.
    /// </summary>
    [Theory]
    [InlineData("Icons/star.png", "star(Clone)", 32)]
    [InlineData("Assets/UI/Resources/Icons/coin.png", "coin(Clone)", 16)]
    public void Without_a_sprite_resource_the_atlases_serve_the_file_name_the_later_atlas_winning(string file, string name, float x)
    {
        var sprite = ResourceManager.LoadSprite(file)!;

        Assert.Equal(name, sprite.name);
        Assert.Equal(x, sprite.rect.x);
    }

    [Fact]
    public void A_texture_alone_becomes_a_new_centred_sprite_with_a_warning_on_every_call()
    {
        _content.Write("Icons/gem.png", Png.Header(16, 8));

        var first = ResourceManager.LoadSprite("Icons/gem.png")!;
        var second = ResourceManager.LoadSprite("Icons/gem.png")!;

        // The converted sprite is not cached, so a caller that loads repeatedly gets a new object
        // and another warning each time.
        Assert.NotSame(first, second);
        Assert.Equal(new Rect(0, 0, 16, 8), first.rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), first.pivot);
        Assert.Equal(Sprite.DefaultPixelsPerUnit, first.pixelsPerUnit);
        Assert.Equal("gem", first.texture.name);
        Assert.Equal(["Warning: LoadSprite file: Icons/gem.png converted to Sprite", "Warning: LoadSprite file: Icons/gem.png converted to Sprite"], _content.Log);
    }

    [Fact]
    public void Only_a_2D_texture_makes_a_sprite()
    {
        // The cast hides the 2D type from the compiler, so the runtime type has to decide.
        Assert.Equal(4, ResourceManager.MakeSpriteFromTexture((Texture)new Texture2D("t", 4, 2)).rect.width);
        Assert.Equal("texture", Assert.Throws<ArgumentException>(() => ResourceManager.MakeSpriteFromTexture(new CubeTexture())).ParamName);
    }

    private static Sprite Packed(Texture2D sheet, string name, float x)
    {
        var sprite = Sprite.Create(sheet, new Rect(x, 0, 16, 16), new Vector2(0.5f, 0.5f));
        // Set before the atlas is built, as atlas lookups go by this name.
        sprite.name = name;
        return sprite;
    }

    private sealed class CubeTexture() : Texture("cube", 8, 8);
}
