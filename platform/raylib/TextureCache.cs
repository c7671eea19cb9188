/*
 * Turns engine textures into GPU textures on demand and keeps the result for each engine texture
 * object, matched by reference, until disposal. Get looks in the dictionary first; on a miss it
 * decodes, uploads or borrows the white texture's handle, sets the filter and stores the entry.
 * The Raylib window must be open, as these are graphics calls.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Platform.Engine.Texture2D;

namespace Platform.Raylib;

/// <summary>The GPU textures of the engine's textures, uploaded on first use: decoded from their PNG bytes or from their pixels.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var cached))
        {
            return cached;
        }

        // A texture made in code with only a size draws white.
        var gpu = texture.encodedData is { } png ? Decode(png)
            : texture.pixels.Length > 0 ? Upload(texture.pixels, texture.width, texture.height)
            : Get(EngineTexture.whiteTexture);
        SetTextureFilter(gpu, texture.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = gpu;
        return gpu;
    }

    private static Texture2D Decode(byte[] png)
    {
        var image = LoadImageFromMemory(".png", png);
        try
        {
            return LoadTextureFromImage(image);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height)
    {
        fixed (byte* pixels = rgba)
        {
            // The image only borrows the pinned memory, so it is not unloaded here, and the upload
            // has to finish inside the fixed block.
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        // Textures that borrowed the white one hold the same handle, so Distinct keeps it from
        // being unloaded twice.
        foreach (var gpu in _textures.Values.Distinct())
        {
            UnloadTexture(gpu);
        }

        _textures.Clear();
    }
}
