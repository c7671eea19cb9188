namespace Platform.Engine;

/// <summary>A picture the renderer can draw from; its size in pixels.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
    }

    public string name { get; set; }

    public int width { get; }

    public int height { get; }

    public override string ToString() => name;
}
