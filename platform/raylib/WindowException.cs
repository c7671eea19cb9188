namespace Platform.Raylib;

/// <summary>The window could not be opened (no display, or no OpenGL 3.3 driver).</summary>
public sealed class WindowException : Exception
{
    public WindowException(string message) : base(message)
    {
    }
}
