namespace Platform.Engine;

/// <summary>How a canvas scaler that scales with the screen size weighs the width and the height.</summary>
public enum ScreenMatchMode
{
    /// <summary>Between the width (0) and the height (1), on a logarithmic scale.</summary>
    MatchWidthOrHeight = 0,

    /// <summary>The canvas never gets smaller than the reference resolution.</summary>
    Expand = 1,

    /// <summary>The canvas never gets larger than the reference resolution.</summary>
    Shrink = 2,
}
