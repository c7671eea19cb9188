using System.Globalization;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>The number forms of the canvas tools' diagnostics: floats as "0.######" in the invariant culture.</summary>
internal static class PresetsText
{
    public static string Float(float value) => value.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>"(x, y, width, height)".</summary>
    public static string Rect(Rect rect) => "(" + Float(rect.x) + ", " + Float(rect.y) + ", " + Float(rect.width) + ", " + Float(rect.height) + ")";
}
