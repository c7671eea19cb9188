using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>The canvas presets table: presets written for device models, and presets keyed by physical screen size.</summary>
public sealed class CanvasScalerAdvancedPresetsData
{
    public SizeReferences sizeReference;

    /// <summary>A limiting aspect ratio for size-based presets; in force only when both numbers are at least 1.</summary>
    public Vector2Int aspectRatioLimitation;

    public Preset[]? presets;

    /// <summary>The preset whose units serve when there is no table, and from which the size walk starts.</summary>
    public static Preset GetFallbackPreset() => new()
    {
        name = "default",
        deviceModel = "default",
        screenResolution = new Vector2Int(16, 9),
        sizeInch = new SizeInch(3.5f, 1.96875f),
        sizeUnits = 1080,
        pixelsPerUnit = 100,
        screenOrientations = [ScreenOrientation.LandscapeLeft],
    };

    public static CanvasScalerAdvancedPresetsData GetFallbackPresetsData() => new()
    {
        sizeReference = SizeReferences.height,
        presets = [GetFallbackPreset()],
    };

    /// <summary>One row of the table.</summary>
    public struct Preset
    {
        /// <summary>Shown in diagnostics when the preset is chosen by device model.</summary>
        public string name;

        /// <summary>The device model this preset is written for; empty for size presets.</summary>
        public string deviceModel;

        /// <summary>The resolution the preset was made for; only its description shows it.</summary>
        public Vector2Int screenResolution;

        /// <summary>The physical screen size in inches the preset stands for.</summary>
        public SizeInch sizeInch;

        public float sizeUnits;
        public float pixelsPerUnit;

        /// <summary>The orientations in which a device-model preset is final.</summary>
        public ScreenOrientation[]? screenOrientations;

        /// <summary>The safe area relative to the screen (0..1); all zero leaves the device's own.</summary>
        public Rect safeAreaRect;

        public override readonly string ToString() =>
            $"{(string.IsNullOrEmpty(deviceModel) ? "" : name)} ({screenResolution.x}:{screenResolution.y})";
    }

    /// <summary>A physical size in inches, width and height.</summary>
    public struct SizeInch
    {
        public float x;
        public float y;

        public SizeInch(float x, float y)
        {
            this.x = x;
            this.y = y;
        }

        public readonly Vector2 ToVector() => new(x, y);
    }
}
