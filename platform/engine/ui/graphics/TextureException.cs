namespace Platform.Engine;

/// <summary>A picture or a sprite atlas is missing or unreadable.</summary>
public sealed class TextureException : Exception
{
    public TextureException(string message) : base(message)
    {
    }

    public TextureException(string message, Exception inner) : base(message, inner)
    {
    }
}
