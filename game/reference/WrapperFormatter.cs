/*
 * Lets a class around a single struct value share the formatter of that value. Each operation
 * unwraps its wrapper, hands the value to the inner formatter and, when reading, wraps the result
 * again; subclasses supply only Wrap and Unwrap. Null has no form of its own in the bytes or the
 * text, so a null wrapper reads back as whatever Wrap makes of the value the inner formatter
 * returns for the default.
 */
using System.Diagnostics.CodeAnalysis;

namespace Trn.Reference;

/// <summary>Formats a class that wraps one value exactly as the wrapped value; null is written as the default value.</summary>
public abstract class WrapperFormatter<TWrapper, TValue> : Formatter<TWrapper>
    where TWrapper : class
    where TValue : struct
{
    private readonly Formatter<TValue> _inner;

    protected WrapperFormatter(Formatter<TValue> inner)
    {
        _inner = inner;
    }

    protected abstract TWrapper Wrap(TValue value);

    protected abstract TValue Unwrap(TWrapper wrapper);

    public override int Serialize([NotNull] ref byte[]? bytes, int offset, TWrapper? value, ISerializationContext context) =>
        _inner.Serialize(ref bytes, offset, UnwrapOrDefault(value), context);

    public override TWrapper Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size) =>
        Wrap(_inner.Deserialize(ref bytes, offset, context, out size));

    public override string? SerializeToString(TWrapper? value) => _inner.SerializeToString(UnwrapOrDefault(value));

    public override TWrapper DeserializeFromString(string? text, IStringDeserializationContext context) =>
        Wrap(_inner.DeserializeFromString(text, context));

    /// <summary>
    /// Null equals only null here: a null wrapper and one holding the default value differ,
    /// although both are written alike.
    /// </summary>
    public override bool AreEqual(TWrapper? first, TWrapper? second) =>
        first == null || second == null ? first == second : _inner.AreEqual(Unwrap(first), Unwrap(second));

    private TValue UnwrapOrDefault(TWrapper? value) => value == null ? default : Unwrap(value);
}
