using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Writes and reads one value type in the reference data format; one stateless instance serves every field of the type.</summary>
public abstract class Formatter<T>
{
    /// <summary>Writes the value at the offset, growing the buffer when needed; returns the bytes written.</summary>
    public abstract int Serialize([NotNull] ref byte[]? bytes, int offset, T? value, ISerializationContext context);

    /// <summary>Reads a value at the offset; size receives the bytes it occupies.</summary>
    public abstract T? Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size);

    public abstract string? SerializeToString(T? value);

    public abstract T? DeserializeFromString(string? text, IStringDeserializationContext context);

    public abstract bool AreEqual(T? first, T? second);
}
