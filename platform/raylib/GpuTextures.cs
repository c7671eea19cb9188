using Platform.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Platform.Engine.Texture;
using EngineTexture2D = Platform.Engine.Texture2D;

namespace Platform.Raylib;

/// <summary>
/// The GL textures of the engine's 2D textures, uploaded on first use and again after <see cref="EngineTexture2D.Apply()"/>,
/// rows from the bottom so that texture coordinates count from the lower left (a texture made no longer readable then lets
/// its pixels go); render textures' come from their targets.
/// </summary>
internal sealed unsafe class GpuTextures(GpuRenderTargets targets) : IDisposable
{
    private const int MagFilter = 0x2800;
    private const int MinFilter = 0x2801;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int Nearest = 0x2600;
    private const int Linear = 0x2601;
    private const int Repeat = 0x2901;
    private const int ClampToEdge = 0x812F;

    private readonly Dictionary<EngineTexture2D, Uploaded> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<uint, (FilterMode, TextureWrapMode)> _sampling = new();

    /// <summary>The GL texture to sample; a texture made in code with only a size draws white.</summary>
    public uint Get(EngineTexture texture)
    {
        var id = texture switch
        {
            RenderTexture render => targets.SampledTexture(render),
            EngineTexture2D plain => Get2D(plain),
            _ => 0u,
        };
        if (id == 0)
        {
            return Get2D(EngineTexture2D.whiteTexture);
        }

        // A render texture's GL name can come back for another texture after a release: its sampling is set every time.
        Sample(id, texture.filterMode, texture.wrapMode, remember: texture is not RenderTexture, IsCube(texture));
        return id;
    }

    /// <summary>The 2D textures the device holds.</summary>
    public int Count => _textures.Count;

    /// <summary>True for a created cube render texture, which binds as a cube map.</summary>
    public bool IsCube(EngineTexture texture) => texture is RenderTexture render && targets.IsCube(render);

    public void Release(EngineTexture2D texture)
    {
        if (_textures.Remove(texture, out var uploaded))
        {
            _sampling.Remove(uploaded.Id);
            Rlgl.UnloadTexture(uploaded.Id);
        }
    }

    public void Dispose()
    {
        foreach (var uploaded in _textures.Values)
        {
            Rlgl.UnloadTexture(uploaded.Id);
        }

        _textures.Clear();
        _sampling.Clear();
    }

    private uint Get2D(EngineTexture2D texture)
    {
        if (_textures.TryGetValue(texture, out var uploaded) && uploaded.Version == texture.contentVersion)
        {
            return uploaded.Id;
        }

        // New pixels of the same size and format (a lookup table written every frame) replace the old in place.
        if (uploaded.Id != 0 && texture.encodedData is null && (uploaded.Width, uploaded.Height, uploaded.Format) == (texture.width, texture.height, texture.format))
        {
            Write(uploaded.Id, texture);
            _textures[texture] = uploaded with { Version = texture.contentVersion };
            texture.OnUploaded();
            return uploaded.Id;
        }

        Release(texture);
        var id = texture.encodedData is { } png ? Decode(png)
            : texture.isReadable ? Upload(texture)
            : 0u;
        if (id != 0)
        {
            _textures[texture] = new Uploaded(id, texture.contentVersion, texture.width, texture.height, texture.format);
            texture.OnUploaded();
        }

        return id;
    }

    private void Sample(uint id, FilterMode filter, TextureWrapMode wrap, bool remember, bool cube)
    {
        if (remember && _sampling.TryGetValue(id, out var current) && current == (filter, wrap))
        {
            return;
        }

        if (remember)
        {
            _sampling[id] = (filter, wrap);
        }

        var glFilter = filter == FilterMode.Bilinear ? Linear : Nearest;
        var glWrap = wrap == TextureWrapMode.Repeat ? Repeat : ClampToEdge;
        Parameter(id, cube, MagFilter, glFilter);
        Parameter(id, cube, MinFilter, glFilter);
        Parameter(id, cube, WrapS, glWrap);
        Parameter(id, cube, WrapT, glWrap);
    }

    private static void Parameter(uint id, bool cube, int name, int value)
    {
        if (cube)
        {
            Rlgl.CubemapParameters(id, name, value);
        }
        else
        {
            Rlgl.TextureParameters(id, name, value);
        }
    }

    private static uint Decode(byte[] png)
    {
        var image = LoadImageFromMemory(".png", png);
        try
        {
            ImageFlipVertical(&image);
            return LoadTextureFromImage(image).Id;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static uint Upload(EngineTexture2D texture)
    {
        var (width, height) = (texture.width, texture.height);
        if (texture.format is TextureFormat.RFloat or TextureFormat.RGBAFloat)
        {
            var floats = BottomUp(texture.GetRawFloats(), width * Channels(texture.format), height);
            fixed (float* data = floats)
            {
                return Rlgl.LoadTexture(data, width, height, PixelFormatOf(texture.format), 1);
            }
        }

        var bytes = BottomUp(texture.GetRawBytes(), width * Channels(texture.format), height);
        fixed (byte* data = bytes)
        {
            return Rlgl.LoadTexture(data, width, height, PixelFormatOf(texture.format), 1);
        }
    }

    private static void Write(uint id, EngineTexture2D texture)
    {
        var (width, height) = (texture.width, texture.height);
        if (texture.format is TextureFormat.RFloat or TextureFormat.RGBAFloat)
        {
            var floats = BottomUp(texture.GetRawFloats(), width * Channels(texture.format), height);
            fixed (float* data = floats)
            {
                Rlgl.UpdateTexture(id, 0, 0, width, height, PixelFormatOf(texture.format), data);
            }

            return;
        }

        var bytes = BottomUp(texture.GetRawBytes(), width * Channels(texture.format), height);
        fixed (byte* data = bytes)
        {
            Rlgl.UpdateTexture(id, 0, 0, width, height, PixelFormatOf(texture.format), data);
        }
    }

    private static int Channels(TextureFormat format) => format is TextureFormat.RGBA32 or TextureFormat.RGBAFloat ? 4 : 1;

    private static PixelFormat PixelFormatOf(TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 => PixelFormat.UncompressedR8G8B8A8,
        TextureFormat.R8 => PixelFormat.UncompressedGrayscale,
        TextureFormat.RFloat => PixelFormat.UncompressedR32,
        _ => PixelFormat.UncompressedR32G32B32A32,
    };

    private static T[] BottomUp<T>(ReadOnlySpan<T> rows, int rowLength, int height)
    {
        var flipped = new T[rows.Length];
        for (var y = 0; y < height; y++)
        {
            rows.Slice(y * rowLength, rowLength).CopyTo(flipped.AsSpan((height - 1 - y) * rowLength, rowLength));
        }

        return flipped;
    }

    private readonly record struct Uploaded(uint Id, int Version, int Width, int Height, TextureFormat Format);
}
