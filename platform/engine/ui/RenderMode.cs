namespace Platform.Engine;

/// <summary>Where a canvas draws: over everything in screen pixels, in a camera's view, or as an object in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
