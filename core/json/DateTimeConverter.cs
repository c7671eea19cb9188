/*
 * Maps a date-time to whole milliseconds since 1970 and back with no time-zone shift either way;
 * the kind is not stored, so a value reads back as Unspecified.
 */
namespace Trn.JSON;

/// <summary>Writes a date-time as a bare number of Unix milliseconds, taking its clock value as universal time.</summary>
public sealed class DateTimeConverter() : Converter(typeof(DateTime), TypeMatching.Exact)
{
    private static readonly long MinMilliseconds = -DateTime.UnixEpoch.Ticks / TimeSpan.TicksPerMillisecond;
    private static readonly long MaxMilliseconds =
        (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public override object? Read(Reader.Translator translator, Type type)
    {
        var milliseconds = (long)translator.ReadDefaultValue(typeof(long))!;
        // Both bounds are checked first so that the multiplication below cannot overflow and the
        // ticks stay within DateTime's range.
        ArgumentOutOfRangeException.ThrowIfLessThan(milliseconds, MinMilliseconds);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(milliseconds, MaxMilliseconds);
        return new DateTime(DateTime.UnixEpoch.Ticks + (milliseconds * TimeSpan.TicksPerMillisecond), DateTimeKind.Unspecified);
    }

    public override void Write(Writer writer, object value, Type objectType, Type? declaredType)
    {
        var universal = DateTime.SpecifyKind((DateTime)value, DateTimeKind.Utc);
        // Integer division drops the part below a millisecond, towards 1970: 15,000 ticks after it
        // give 1, 15,000 before it give -1.
        writer.WriteValue((universal.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond, null);
    }
}
