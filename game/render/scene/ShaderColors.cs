using Platform.Engine;

namespace Trn.Ost;

/// <summary>The colour comparison the scene settings publish by.</summary>
internal static class ShaderColors
{
    /// <summary>Colours closer than this (squared, over r, g, b and a) count as equal.</summary>
    public const float EPSILON = 9.9999994e-11f;

    public static bool Differ(Color a, Color b)
    {
        var (r, g, bl, al) = (a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
        return r * r + g * g + bl * bl + al * al >= EPSILON;
    }
}
