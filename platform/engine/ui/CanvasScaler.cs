using System.Numerics;

namespace Platform.Engine;

/// <summary>Sets the scale factor of the root canvas on its object every frame, from a constant or from the screen size.</summary>
public sealed class CanvasScaler : UIBehaviour
{
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The scale factor in constant pixel size mode.</summary>
    public float scaleFactor { get; set; } = 1f;

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The resolution the layout was made for, in scale with screen size mode.</summary>
    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, values between blend them.</summary>
    public float matchWidthOrHeight { get; set; }

    protected internal override void OnEnable() => Handle();

    protected internal override void Update() => Handle();

    protected internal override void OnDisable()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.scaleFactor = 1f;
            canvas.referencePixelsPerUnit = 100f;
        }
    }

    /// <summary>The scale factor the scaler gives a screen of the given size in pixels.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return scaleFactor;
        }

        var reference = referenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
        {
            return 1f;
        }

        var ratio = screenSize / reference;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => Math.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Math.Clamp(matchWidthOrHeight, 0f, 1f))),
        };
    }

    private void Handle()
    {
        if (GetComponent<Canvas>() is not { isRootCanvas: true } canvas || canvas.renderMode == RenderMode.WorldSpace)
        {
            return;
        }

        var screen = Runtime.Screen;
        canvas.scaleFactor = ScaleFor(new Vector2(screen.width, screen.height));
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }
}
