using System.Globalization;
using System.Numerics;

namespace Trn.Reference;

/// <summary>An IEEE 754 number in little-endian order, in the invariant general format as text.</summary>
public abstract class FloatingFormatter<T> : FixedSizeFormatter<T> where T : struct, IFloatingPointIeee754<T>
{
    /// <summary>The general format with the type's significant digits.</summary>
    protected abstract string TextFormat { get; }

    public override string SerializeToString(T value) => value.ToString(TextFormat, CultureInfo.InvariantCulture);

    public override T DeserializeFromString(string? text, IStringDeserializationContext context) =>
        string.IsNullOrEmpty(text) ? T.Zero : T.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    // Epsilon is the smallest positive value, so only equal numbers (0 and -0 included) compare equal.
    public override bool AreEqual(T first, T second) => T.Abs(first - second) < T.Epsilon;
}
