namespace Platform.Raylib;

/// <summary>Converts the engine's float colours to Raylib's byte colours.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Platform.Engine.Color color) =>
        new(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    /// <summary>One channel as the byte drawn.</summary>
    public static byte ToByte(float component) =>
        (byte)MathF.Round(Math.Clamp(float.IsNaN(component) ? 0f : component, 0f, 1f) * 255f);
}
