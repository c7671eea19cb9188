/*
 * Forwards each read of frame time to the EngineTime of whichever Runtime is current at that
 * moment and keeps no copy; timeScale alone can be set, which changes that same object.
 */
namespace Platform.Engine;

/// <summary>The current run time's frame time.</summary>
public static class Time
{
    private static EngineTime Now => Runtime.Current.Time;

    public static float deltaTime => Now.deltaTime;
    public static float unscaledDeltaTime => Now.unscaledDeltaTime;
    public static double time => Now.time;
    public static double unscaledTime => Now.unscaledTime;
    public static double realtimeSinceStartup => Now.realtimeSinceStartup;
    public static int frameCount => Now.frameCount;

    public static float timeScale
    {
        get => Now.timeScale;
        set => Now.timeScale = value;
    }
}
