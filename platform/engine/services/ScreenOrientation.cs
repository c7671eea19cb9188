/*
 * Fixes the orientation codes at 1 to 5, so a default value, 0, matches none.
 */
namespace Platform.Engine;

/// <summary>The screen's orientation codes.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
