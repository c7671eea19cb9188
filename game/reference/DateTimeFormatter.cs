/*
 * Converts between DateTime ticks, which count from year 1, and the Unix seconds plus nanoseconds
 * that the base class handles. The text form is separate and coarser: it holds whole seconds only,
 * while the binary form keeps every tick.
 */
using System.Globalization;

namespace Trn.Reference;

/// <summary>Stores a date-time as seconds and nanoseconds since 1970-01-01, ignoring its kind; reads back as UTC.</summary>
[Formatter(typeof(DateTime))]
public sealed class DateTimeFormatter : SecondsNanosFormatter<DateTime>
{
    private const long MinSeconds = -62135596800; // 0001-01-01
    private const long EndSeconds = 253402300800; // 10000-01-01, excluded

    public override string SerializeToString(DateTime value) => value.ToString("u", CultureInfo.InvariantCulture);

    /// <summary>
    /// RoundtripKind keeps a text ending in Z as UTC instead of converting it to local time.
    /// </summary>
    public override DateTime DeserializeFromString(string? text, IStringDeserializationContext context) =>
        string.IsNullOrEmpty(text)
            ? default
            : DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    protected override long Ticks(DateTime value) => value.Ticks;

    /// <summary>
    /// Ticks are never negative, so neither is the remainder: half a second before 1970 gives
    /// seconds -1 and a positive half second of nanos.
    /// </summary>
    protected override (long seconds, int nanos) ToSecondsNanos(DateTime value) =>
        (value.Ticks / TicksPerSecond + MinSeconds, (int)(value.Ticks % TicksPerSecond) * NanosPerTick);

    protected override DateTime FromSecondsNanos(long seconds, int nanos, int offset)
    {
        // Checking first keeps the multiplication below from overflowing and the ticks within
        // DateTime's range; the offset serves only the error.
        if (nanos < 0 || nanos > 999_999_999 || seconds < MinSeconds || seconds >= EndSeconds)
        {
            throw new ReferenceFormatException(
                string.Format(CultureInfo.InvariantCulture, "Timestamp contains invalid values: Seconds={0}; Nanos={1}", seconds, nanos),
                offset);
        }
        return new DateTime(DateTime.UnixEpoch.Ticks + seconds * TicksPerSecond + nanos / NanosPerTick, DateTimeKind.Utc);
    }
}
