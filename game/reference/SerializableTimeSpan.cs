namespace Trn.Reference;

/// <summary>A time span that the engine's asset storage keeps as a tick count.</summary>
public class SerializableTimeSpan : SerializableTicks<TimeSpan>
{
    public SerializableTimeSpan()
    {
    }

    public SerializableTimeSpan(TimeSpan value) : base(value)
    {
    }

    protected override long ToTicks(TimeSpan value) => value.Ticks;

    protected override TimeSpan FromTicks(long ticks) => new(ticks);
}
