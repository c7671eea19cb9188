using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// A device that draws nothing and records what it was asked, in order, for headless tests. Its capabilities are what
/// the test sets; a variant it is told to reject fails as a driver's rejection would.
/// </summary>
public sealed class RecordingRenderDevice : IRenderDevice
{
    private readonly List<RecordedCommand> _commands = [];
    private readonly bool _record;

    /// <summary>A device that keeps what it is asked, or (for a run time's default device) only answers.</summary>
    public RecordingRenderDevice(bool record = true)
    {
        _record = record;
    }
    private readonly HashSet<RenderTexture> _created = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ShaderVariant> _compiled = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _uploaded = [];

    public int maxTextureSize { get; set; } = 4096;

    /// <summary>The render-texture formats the device lacks.</summary>
    public HashSet<RenderTextureFormat> missingRenderTextureFormats { get; } = [];

    public HashSet<TextureFormat> missingTextureFormats { get; } = [];

    /// <summary>Gives the driver's message for a variant the device rejects, or null to accept it.</summary>
    public Func<ShaderVariant, string?> rejectVariant { get; set; } = static _ => null;

    /// <summary>What the device was asked, in order.</summary>
    public IReadOnlyList<RecordedCommand> commands => _commands;

    public IEnumerable<RecordedDraw> draws => _commands.OfType<RecordedDraw>();

    /// <summary>The textures sent ahead of their first draw, in order.</summary>
    public IReadOnlyList<Texture> uploadedTextures => _uploaded;

    public void ClearCommands() => _commands.Clear();

    public bool SupportsRenderTextureFormat(RenderTextureFormat format) => !missingRenderTextureFormats.Contains(format);

    public bool SupportsTextureFormat(TextureFormat format) => !missingTextureFormats.Contains(format);

    public bool Create(RenderTexture texture, out string reason)
    {
        reason = texture.width > maxTextureSize || texture.height > maxTextureSize
            ? $"it is larger than the device's largest texture ({maxTextureSize})"
            : !SupportsRenderTextureFormat(texture.format) ? $"the device has no {texture.format} format"
            : string.Empty;
        return reason.Length == 0 && _created.Add(texture);
    }

    public bool IsCreated(RenderTexture texture) => _created.Contains(texture);

    public void Release(Texture texture)
    {
        if (texture is RenderTexture render)
        {
            _created.Remove(render);
        }
    }

    public void Upload(Mesh mesh)
    {
    }

    public void Upload(Texture texture)
    {
        if (_record)
        {
            _uploaded.Add(texture);
        }
    }

    public void Release(Mesh mesh)
    {
    }

    public void Discard(RenderTexture texture)
    {
    }

    public void SetRenderTarget(RenderBuffer color, RenderBuffer depth, CubemapFace face = CubemapFace.Unknown)
    {
        Require(color.texture);
        Require(depth.texture);
        if (_record)
        {
            _commands.Add(new RecordedTarget(color, depth, face));
        }
    }

    private void Require(RenderTexture? texture)
    {
        if (texture is not null && !IsCreated(texture) && !texture.Create())
        {
            throw new InvalidOperationException($"The render texture {texture.name} cannot be drawn into: it cannot be created");
        }
    }

    public void CopyColor(RenderBuffer source, RenderTexture destination)
    {
        Require(source.texture);
        Require(destination);
        if (_record)
        {
            _commands.Add(new RecordedCopy(source, destination));
        }
    }

    public void CopyDepth(RenderTexture source, RenderTexture destination)
    {
        Require(source);
        Require(destination);
        if (_record)
        {
            _commands.Add(new RecordedCopy(source.depthBuffer, destination));
        }
    }

    public void Clear(bool clearDepth, bool clearColor, Color color, float depth)
    {
        if (_record)
        {
            _commands.Add(new RecordedClear(clearDepth, clearColor, color, depth));
        }
    }

    public void SetViewport(Rect pixels)
    {
        if (_record)
        {
            _commands.Add(new RecordedViewport(pixels));
        }
    }

    public void SetMatrices(Matrix4x4 view, Matrix4x4 projection)
    {
        if (_record)
        {
            _commands.Add(new RecordedMatrices(view, projection));
        }
    }

    public void Draw(in DrawCall call)
    {
        if (!_compiled.Contains(call.variant))
        {
            if (rejectVariant(call.variant) is { } message)
            {
                throw call.variant.Rejected(message);
            }

            _compiled.Add(call.variant);
        }

        if (_record)
        {
            _commands.Add(new RecordedDraw(call.mesh, call.subMesh, call.model, call.material, call.pass, call.variant,
                call.Bindings().ToDictionary(static p => p.Key, static p => Snapshot(p.Value))));
        }
    }

    // Globals reuse their arrays: a record keeps the values of the moment.
    private static ShaderValue Snapshot(ShaderValue value) => value.Reference is Array array
        ? ShaderValue.Wrap(value.Kind, (Array)array.Clone())
        : value;
}
