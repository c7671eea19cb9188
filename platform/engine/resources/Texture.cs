namespace Platform.Engine;

/// <summary>A picture the renderer can draw from; its size in pixels, filtering and wrapping.</summary>
public abstract class Texture : RenderAsset
{
    protected Texture(string name, int width, int height) : base(name)
    {
        this.width = width;
        this.height = height;
    }

    public int width { get; protected set; }

    public int height { get; protected set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Counts the uploads of new contents, so that the device knows when to read them again.</summary>
    public int contentVersion { get; protected set; }

    protected override void OnDestroy() => CurrentDevice?.Release(this);
}
