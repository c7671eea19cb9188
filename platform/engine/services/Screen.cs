/*
 * Forwards reads, and writes of the sleep timeout, to the current run time's screen and keeps no
 * state itself.
 */
namespace Platform.Engine;

/// <summary>The current run time's screen.</summary>
public static class Screen
{
    /// <summary>
    /// Looked up again at each access, so a change of run time takes effect at once.
    /// </summary>
    private static EngineScreen Now => Runtime.Current.Screen;

    public static int width => Now.width;
    public static int height => Now.height;
    public static float dpi => Now.dpi;
    public static Rect safeArea => Now.safeArea;
    public static ScreenOrientation currentOrientation => Now.currentOrientation;

    public static int sleepTimeout
    {
        get => Now.sleepTimeout;
        set => Now.sleepTimeout = value;
    }
}
