namespace Platform.Engine;

/// <summary>How a canvas scaler picks its canvas's scale factor.</summary>
public enum ScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize = 0,

    /// <summary>The screen measured against a reference resolution.</summary>
    ScaleWithScreenSize = 1,
}
