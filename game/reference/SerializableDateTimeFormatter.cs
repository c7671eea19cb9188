/*
 * Supplies the base class with a DateTimeFormatter and converts between wrapper and date-time,
 * building a new wrapper or reading the value field.
 */
namespace Trn.Reference;

/// <summary>Stores a <see cref="SerializableDateTime"/> as its date-time.</summary>
[Formatter(typeof(SerializableDateTime))]
public sealed class SerializableDateTimeFormatter : WrapperFormatter<SerializableDateTime, DateTime>
{
    public SerializableDateTimeFormatter() : base(new DateTimeFormatter())
    {
    }

    protected override SerializableDateTime Wrap(DateTime value) => new(value);

    protected override DateTime Unwrap(SerializableDateTime wrapper) => wrapper.value;
}
