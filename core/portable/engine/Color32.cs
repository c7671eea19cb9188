/*
 * Stores a colour in four bytes and widens it implicitly to Color, so it can be passed where a
 * Color is expected; a channel of 51 becomes 0.2.
 */
namespace Platform.Engine;

/// <summary>An RGBA colour of four 8-bit channels.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel divided by 255.</summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// Two Color32 operands compare bytes here; with a Color on one side, the implicit conversion
    /// applies and Color's operator compares floats.
    /// </summary>
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);

    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color32 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
