using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Platform.Engine.Texture2D;

namespace Platform.Raylib;

/// <summary>The GPU textures of the engine's textures, uploaded on first use and again when their pixels change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var cached) && cached.Version == texture.version)
        {
            return cached.Gpu;
        }

        if (cached.Gpu.Id != 0)
        {
            UnloadTexture(cached.Gpu);
        }

        var gpu = texture.file is { } file ? LoadTexture(file) : Upload(texture);
        SetTextureFilter(gpu, texture.bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = (gpu, texture.version);
        return gpu;
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
        {
            UnloadTexture(gpu);
        }

        _textures.Clear();
    }
}
