using System.Buffers.Binary;

namespace Trn.Reference;

/// <summary>A value stored in 12 bytes as Int64 seconds then Int32 nanoseconds.</summary>
public abstract class SecondsNanosFormatter<T> : FixedSizeFormatter<T> where T : struct
{
    protected const long TicksPerSecond = TimeSpan.TicksPerSecond;
    protected const int NanosPerTick = 100;

    public override int Size => sizeof(long) + sizeof(int);

    public override bool AreEqual(T first, T second) => Ticks(first) == Ticks(second);

    protected abstract long Ticks(T value);

    /// <summary>The value of checked seconds and nanoseconds; offset is where they are stored, for errors.</summary>
    protected abstract T FromSecondsNanos(long seconds, int nanos, int offset);

    protected abstract (long seconds, int nanos) ToSecondsNanos(T value);

    protected override void Write(Span<byte> target, T value)
    {
        var (seconds, nanos) = ToSecondsNanos(value);
        BinaryPrimitives.WriteInt64LittleEndian(target, seconds);
        BinaryPrimitives.WriteInt32LittleEndian(target[sizeof(long)..], nanos);
    }

    protected override T Read(ReadOnlySpan<byte> source, int offset) =>
        FromSecondsNanos(
            BinaryPrimitives.ReadInt64LittleEndian(source),
            BinaryPrimitives.ReadInt32LittleEndian(source[sizeof(long)..]),
            offset);
}
