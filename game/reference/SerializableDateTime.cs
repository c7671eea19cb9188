namespace Trn.Reference;

/// <summary>A date-time that the engine's asset storage keeps as a tick count.</summary>
public class SerializableDateTime : SerializableTicks<DateTime>
{
    public SerializableDateTime()
    {
    }

    public SerializableDateTime(DateTime value) : base(value)
    {
    }

    protected override long ToTicks(DateTime value) => value.Ticks;

    protected override DateTime FromTicks(long ticks) => new(ticks);
}
