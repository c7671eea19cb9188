/*
 * Supplies the base class with a TimeSpanFormatter and converts between wrapper and span.
 */
namespace Trn.Reference;

/// <summary>Stores a <see cref="SerializableTimeSpan"/> as its time span.</summary>
[Formatter(typeof(SerializableTimeSpan))]
public sealed class SerializableTimeSpanFormatter : WrapperFormatter<SerializableTimeSpan, TimeSpan>
{
    public SerializableTimeSpanFormatter() : base(new TimeSpanFormatter())
    {
    }

    protected override SerializableTimeSpan Wrap(TimeSpan value) => new(value);

    /// <summary>
    /// Reads the field itself, so a span assigned without UpdateValue is still used.
    /// </summary>
    protected override TimeSpan Unwrap(SerializableTimeSpan wrapper) => wrapper.value;
}
