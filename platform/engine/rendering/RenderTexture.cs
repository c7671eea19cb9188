namespace Platform.Engine;

/// <summary>
/// A texture the device draws into: a colour buffer of its format (none for the depth-only format, whose depth buffer is
/// the texture) and a depth buffer of 0, 16 or 24 bits. The device holds its buffers from <see cref="Create"/> to
/// <see cref="Release"/>. With more than one sample a pixel the device draws into multisampled buffers and resolves them
/// into the texture before it is sampled or copied.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _depth;
    private int _antiAliasing = 1;
    private TextureDimension _dimension;

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        : base(string.Empty, width, height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A render texture cannot be {width} by {height}");
        }

        this.depth = depth;
        this.format = format == RenderTextureFormat.Default ? RenderTextureFormat.ARGB32 : format;
        wrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>Bits of the depth buffer: 0 (none), 16 or 24.</summary>
    public int depth
    {
        get => _depth;
        set
        {
            if (value is not (0 or 16 or 24))
            {
                throw new ArgumentException($"A depth buffer has 0, 16 or 24 bits, not {value}", nameof(value));
            }

            _depth = value;
        }
    }

    public RenderTextureFormat format { get; }

    /// <summary>A plain texture, or a cube of six square faces (set before the texture is created).</summary>
    public TextureDimension dimension
    {
        get => _dimension;
        set
        {
            if (value != _dimension && Runtime.CurrentOrNull?.Rendering.device.IsCreated(this) == true)
            {
                throw new InvalidOperationException($"The render texture {name} is created: release it before changing its dimension");
            }

            _dimension = value;
        }
    }

    /// <summary>Samples per pixel (1, 2, 4 or 8), set before the texture is created.</summary>
    public int antiAliasing
    {
        get => _antiAliasing;
        set
        {
            if (!IsSampleCount(value))
            {
                throw new ArgumentException($"A render texture has 1, 2, 4 or 8 samples a pixel, not {value}", nameof(value));
            }

            if (value != _antiAliasing && Runtime.CurrentOrNull?.Rendering.device.IsCreated(this) == true)
            {
                throw new InvalidOperationException($"The render texture {name} is created: release it before changing its samples");
            }

            _antiAliasing = value;
        }
    }

    /// <summary>Whether a render texture can have that many samples a pixel (1, 2, 4 or 8).</summary>
    public static bool IsSampleCount(int samples) => samples is 1 or 2 or 4 or 8;

    public int anisoLevel { get; set; } = 1;

    public bool useMipMap { get; set; }

    public bool autoGenerateMips { get; set; }

    public RenderBuffer colorBuffer => new(this, false);

    public RenderBuffer depthBuffer => new(this, true);

    /// <summary>The target drawing goes to; null is the screen.</summary>
    public static RenderTexture? active
    {
        get => Runtime.Current.Rendering.activeTexture;
        set => Graphics.SetRenderTarget(value);
    }

    /// <summary>Makes the buffers on the device; false, with the reason logged, when the device cannot.</summary>
    public bool Create()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"The render texture {name} was destroyed");
        }

        var device = Runtime.Current.Rendering.device;
        if (device.IsCreated(this))
        {
            return true;
        }

        if (dimension == TextureDimension.Cube && (width != height || format == RenderTextureFormat.Depth))
        {
            EngineLog.LogError($"The render texture {name} ({width}x{height}, {format}) cannot be a cube: a cube has square colour faces");
            return false;
        }

        if (device.Create(this, out var reason))
        {
            return true;
        }

        EngineLog.LogError($"The render texture {name} ({width}x{height}, {format}, depth {depth}) cannot be created: {reason}");
        return false;
    }

    public bool IsCreated() => !IsDestroyed && Runtime.Current.Rendering.device.IsCreated(this);

    /// <summary>Frees the buffers; the texture can be created again.</summary>
    public void Release()
    {
        var rendering = Runtime.Current.Rendering;
        if (ReferenceEquals(rendering.activeTexture, this))
        {
            Graphics.SetRenderTarget(null);
        }

        rendering.device.Release(this);
    }

    /// <summary>Tells the device the contents need not be kept.</summary>
    public void DiscardContents() => Runtime.Current.Rendering.device.Discard(this);
}
