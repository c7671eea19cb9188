namespace Trn.UI;

/// <summary>How a sprite renderer draws its sprite.</summary>
public enum SpriteMode
{
    Simple = 0,
    Sliced = 1,
    Radial360Filled = 2,
}
