using Platform.Engine;

namespace Trn.UI;

/// <summary>The float-to-byte colour conversion of the mesh effects.</summary>
public static class EffectColor
{
    /// <summary>Each channel clamped to 0..1, times 255, rounded to the nearest integer with halves to the even one.</summary>
    public static Color32 ToColor32(Color color) => new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    private static byte ToByte(float channel) =>
        (byte)MathF.Round(Math.Clamp(float.IsNaN(channel) ? 0f : channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
