using System.Buffers;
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
        var id = 0u;
        Flipped(texture, (data, width, height, format) => id = Rlgl.LoadTexture(data, width, height, format, 1));
        if (id != 0 && texture.format == TextureFormat.Alpha8)
        {
            ReadAsAlpha(id);
        }

        return id;
    }

    private static void Write(uint id, EngineTexture2D texture) =>
        Flipped(texture, (data, width, height, format) => Rlgl.UpdateTexture(id, 0, 0, width, height, format, data));

    // Hands the pixels, rows from the bottom, to the GL call; the flipped copy is a pooled buffer, so an upload leaves
    // no large array behind for the collector.
    private static void Flipped(EngineTexture2D texture, PixelsCall call)
    {
        if (texture.format is TextureFormat.RFloat or TextureFormat.RGBAFloat)
        {
            Flipped(texture.GetRawFloats(), texture, call);
        }
        else
        {
            Flipped(texture.GetRawBytes(), texture, call);
        }
    }

    private static void Flipped<T>(ReadOnlySpan<T> rows, EngineTexture2D texture, PixelsCall call)
        where T : unmanaged
    {
        var (width, height) = (texture.width, texture.height);
        var rowLength = width * Channels(texture.format);
        var flipped = ArrayPool<T>.Shared.Rent(rowLength * height);
        try
        {
            for (var y = 0; y < height; y++)
            {
                rows.Slice(y * rowLength, rowLength).CopyTo(flipped.AsSpan((height - 1 - y) * rowLength, rowLength));
            }

            fixed (T* data = flipped)
            {
                call(data, width, height, PixelFormatOf(texture.format));
            }
        }
        finally
        {
            ArrayPool<T>.Shared.Return(flipped);
        }
    }

    // A one-channel texture samples as (r, r, r, 1) in Raylib; an alpha texture is white with that channel as its alpha.
    private static void ReadAsAlpha(uint id)
    {
        const int texture2D = 0x0DE1;
        const int swizzleRgba = 0x8E46;
        const int one = 1;
        const int red = 0x1903;
        var setParameters = (delegate* unmanaged<int, int, int*, void>)GladFunctions.Find("glTexParameteriv");
        if (setParameters == null)
        {
            throw new InvalidOperationException("The GL context offers no glTexParameteriv: an alpha texture cannot be drawn");
        }

        var mask = stackalloc int[] { one, one, one, red };
        Rlgl.EnableTexture(id);
        setParameters(texture2D, swizzleRgba, mask);
        Rlgl.DisableTexture();
    }

    private static int Channels(TextureFormat format) => format is TextureFormat.RGBA32 or TextureFormat.RGBAFloat ? 4 : 1;

    private static PixelFormat PixelFormatOf(TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 => PixelFormat.UncompressedR8G8B8A8,
        TextureFormat.R8 or TextureFormat.Alpha8 => PixelFormat.UncompressedGrayscale,
        TextureFormat.RFloat => PixelFormat.UncompressedR32,
        _ => PixelFormat.UncompressedR32G32B32A32,
    };

    private delegate void PixelsCall(void* data, int width, int height, PixelFormat format);

    private readonly record struct Uploaded(uint Id, int Version, int Width, int Height, TextureFormat Format);
}
