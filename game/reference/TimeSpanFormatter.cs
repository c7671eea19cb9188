/*
 * Converts time spans to checked seconds and nanoseconds for the base class's 12-byte form, and to
 * text that includes the day count.
 */
using System.Globalization;

namespace Trn.Reference;

/// <summary>Stores a time span as seconds and nanoseconds, both carrying the sign of the span.</summary>
[Formatter(typeof(TimeSpan))]
public sealed class TimeSpanFormatter : SecondsNanosFormatter<TimeSpan>
{
    private const long MaxSeconds = 315_576_000_000; // 10000 years

    public override string SerializeToString(TimeSpan value)
    {
        var text = value.ToString("c", CultureInfo.InvariantCulture);
        if (value.Days != 0)
        {
            return text;
        }
        // The "c" format leaves out zero days: 01:30:00 becomes 0.01:30:00, and -01:30:00 becomes
        // -0.01:30:00.
        return text.StartsWith('-') ? "-0." + text[1..] : "0." + text;
    }

    public override TimeSpan DeserializeFromString(string? text, IStringDeserializationContext context) =>
        string.IsNullOrEmpty(text) ? TimeSpan.Zero : TimeSpan.Parse(text, CultureInfo.InvariantCulture);

    protected override long Ticks(TimeSpan value) => value.Ticks;

    /// <summary>
    /// Division and remainder both truncate toward zero, so -1.5 seconds gives -1 and -500,000,000.
    /// </summary>
    protected override (long seconds, int nanos) ToSecondsNanos(TimeSpan value) =>
        (value.Ticks / TicksPerSecond, (int)(value.Ticks % TicksPerSecond) * NanosPerTick);

    protected override TimeSpan FromSecondsNanos(long seconds, int nanos, int offset)
    {
        var inRange = nanos is >= -999_999_999 and <= 999_999_999 && seconds is >= -MaxSeconds and <= MaxSeconds;
        // The product is negative only for opposite signs; a zero part goes with either sign.
        if (!inRange || Math.Sign(seconds) * Math.Sign(nanos) < 0)
        {
            throw new ReferenceFormatException("Duration was not a valid normalized duration", offset);
        }
        // The seconds limit keeps the product within Int64; nanoseconds below a whole tick are
        // dropped, so 150 gives one tick.
        return new TimeSpan(seconds * TicksPerSecond + nanos / NanosPerTick);
    }
}
