using System.Text;

namespace Platform.Engine;

/// <summary>A resource file read whole, as bytes or as UTF-8 text; data assets name one by its resource path.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        this.bytes = bytes;
    }

    /// <summary>The resource path it was read from.</summary>
    public string name { get; }

    public byte[] bytes { get; }

    public string text => Encoding.UTF8.GetString(bytes);
}
