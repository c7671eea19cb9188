namespace Platform.Engine;

/// <summary>A font is missing or cannot be rasterised.</summary>
public sealed class FontException : Exception
{
    public FontException(string message) : base(message)
    {
    }

    public FontException(string message, Exception inner) : base(message, inner)
    {
    }
}
