/*
 * Checks how sprite atlases and PNG textures load from a content folder on disk, both the values
 * that come out and the errors for broken input. The constructor puts a 64 by 32 texture there; a
 * test then writes the file it needs with Write and loads it by a path relative to that folder.
 * xunit builds a new instance for each test, so no runtime is shared, and Dispose ends it.
 */
using System.Buffers.Binary;
using System.Numerics;
using Platform.Engine;

namespace Platform.Engine.Tests.ui.graphics;

public class SpriteAtlasTests : IDisposable
{
    private readonly TestRuntime _test = new();

    public SpriteAtlasTests()
    {
        Directory.CreateDirectory(Path.Combine(_test.DataFolder, "content", "pictures"));
        File.WriteAllBytes(Content("pictures/ui.png"), PngHeaderOnly(64, 32));
    }

    [Fact]
    public void An_atlas_names_sprites_on_its_texture_with_rectangles_from_the_top_left()
    {
        Write("pictures/ui.atlas.json", """
            { "texture": "pictures/ui.png", "sprites": [
              { "name": "frame", "x": 0, "y": 0, "width": 32, "height": 24, "border": [8, 4, 8, 4] },
              { "name": "dot", "x": 40, "y": 8, "width": 16, "height": 16, "pivot": [0, 1], "pixelsPerUnit": 50 } ] }
            """);

        var atlas = SpriteAtlas.Load(_test.Runtime.Resources, "pictures/ui.atlas");

        Assert.Equal(2, atlas.spriteCount);
        var frame = atlas.GetSprite("frame")!;
        Assert.Equal((64, 32), (frame.texture.width, frame.texture.height));
        // The atlas file measures y down from the top, Rect measures it up from the bottom, so y
        // becomes 32 - 0 - 24 = 8.
        Assert.Equal(new Rect(0f, 8f, 32f, 24f), frame.rect);
        Assert.Equal(new Vector4(8f, 4f, 8f, 4f), frame.border);
        var dot = atlas.GetSprite("dot")!;
        Assert.Equal(new Rect(40f, 8f, 16f, 16f), dot.rect);
        Assert.Equal((new Vector2(0f, 1f), 50f), (dot.pivot, dot.pixelsPerUnit));
        // The flip gives 32 - 8 - 16 = 8 here too, and dividing by the texture size gives 40/64,
        // 8/32, 16/64 and 16/32.
        Assert.Equal(new Rect(40f / 64f, 0.25f, 0.25f, 0.5f), dot.uvRect);
        Assert.Null(atlas.GetSprite("missing"));
    }

    /// <summary>
    /// Among the rows, "wide" reaches x 40 + 32 = 72 on a texture 64 wide, and "b" has side borders
    /// of 6 + 6 = 12 in a width of 8.
    /// </summary>
    [Theory]
    [InlineData("""{ "texture": "pictures/none.png", "sprites": [] }""", "pictures/none.png")]
    [InlineData("""{ "sprites": [] }""", "names no texture")]
    [InlineData("""{ "texture": "pictures/ui.png", "sprites": [{ "name": "a", "width": 8, "height": 8 }, { "name": "a", "width": 8, "height": 8 }] }""", "\"a\"")]
    [InlineData("""{ "texture": "pictures/ui.png", "sprites": [{ "name": "wide", "x": 40, "width": 32, "height": 8 }] }""", "wide")]
    [InlineData("""{ "texture": "pictures/ui.png", "sprites": [{ "name": "b", "width": 8, "height": 8, "border": [6, 0, 6, 0] }] }""", "border")]
    [InlineData("""{ "texture": [ }""", "not a valid")]
    public void A_broken_atlas_fails_with_its_path_and_what_is_wrong(string json, string expected)
    {
        Write("pictures/bad.atlas.json", json);

        var error = Assert.Throws<TextureException>(() => SpriteAtlas.Load(_test.Runtime.Resources, "pictures/bad.atlas.json"));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_picture_that_is_not_a_png_file_is_refused()
    {
        // At 45 bytes the text is longer than a PNG signature and header chunk, so the refusal has
        // to come from the content and not from the length.
        File.WriteAllText(Content("pictures/fake.png"), "GIF89a and some more bytes to pass the length");

        var error = Assert.Throws<TextureException>(() => Texture2D.Load(_test.Runtime.Resources, "pictures/fake.png"));

        Assert.Contains("not a PNG file", error.Message);
    }

    public void Dispose() => _test.Dispose();

    private string Content(string path) => Path.Combine(_test.DataFolder, "content", path);

    private void Write(string path, string text) => File.WriteAllText(Content(path), text);

    /// <summary>The signature and header chunk of a PNG file, all that sizing a texture reads.</summary>
    private static byte[] PngHeaderOnly(int width, int height)
    {
        // Signature 8, chunk length 4, chunk type 4, chunk data 13 and checksum 4 make 33 bytes.
        // The checksum and the data after the height stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
