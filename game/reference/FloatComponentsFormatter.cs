/*
 * Writes and reads a size-prefixed run of floats, while subclasses only split a value into
 * components and rebuild it. Both directions look up the float formatter in the registry at each
 * call, so it must be registered first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>
/// An engine value made of floats: an Int32 size that counts itself, then the components through the
/// registered float formatter. A stored size of 4 is the null form and reads as all zeros.
/// </summary>
public abstract class FloatComponentsFormatter<T> : Formatter<T> where T : struct
{
    private const int NullSize = sizeof(int);

    protected abstract int ComponentCount { get; }

    protected abstract void GetComponents(T value, Span<float> components);

    /// <summary>
    /// Must take the components in the order GetComponents fills them, as the data carries nothing
    /// to tell them apart.
    /// </summary>
    protected abstract T FromComponents(ReadOnlySpan<float> components);

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T value, ISerializationContext context)
    {
        var floats = StaticCaches.RequireFormatter<float>();
        Span<float> components = stackalloc float[ComponentCount];
        GetComponents(value, components);
        // Leaves room for the size, which is known only after the components are written, and
        // rejects a negative or overflowing offset before end is computed.
        ByteBuffer.Reserve(ref bytes, offset, NullSize);
        var end = offset + NullSize;
        foreach (var component in components)
        {
            end += floats.Serialize(ref bytes, end, component, context);
        }
        var size = end - offset;
        // Six four-byte floats give 4 + 24 = 28. The write goes through the ref because the
        // components may have replaced the array by growing it.
        ByteBuffer.WriteInt32(ref bytes, offset, size);
        return size;
    }

    public override T Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        // The caller gets the stored size, not the sum of the component sizes read below.
        size = ByteBuffer.ReadSize(bytes, offset);
        if (size == NullSize)
        {
            return default;
        }
        var floats = StaticCaches.RequireFormatter<float>();
        Span<float> components = stackalloc float[ComponentCount];
        var position = offset + NullSize;
        for (var i = 0; i < components.Length; i++)
        {
            components[i] = floats.Deserialize(ref bytes, position, context, out var componentSize);
            position += componentSize;
        }
        return FromComponents(components);
    }

    public override string? SerializeToString(T value) => throw new NotImplementedException();

    public override T DeserializeFromString(string? text, IStringDeserializationContext context) =>
        throw new NotImplementedException();

    public override bool AreEqual(T first, T second) => throw new NotImplementedException();
}
