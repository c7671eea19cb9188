namespace Trn.Reference;

/// <summary>A time span that the engine's asset storage keeps as a tick count.</summary>
public class SerializableTimeSpan
{
    public TimeSpan value;
    private long _ticks;

    public SerializableTimeSpan()
    {
    }

    public SerializableTimeSpan(TimeSpan value)
    {
        UpdateValue(value);
    }

    public void UpdateValue(TimeSpan newValue)
    {
        value = newValue;
        _ticks = newValue.Ticks;
    }

    /// <summary>Engine callback before the object is stored.</summary>
    public void OnBeforeStore() => _ticks = value.Ticks;

    /// <summary>Engine callback after the object is loaded.</summary>
    public void OnAfterLoad() => value = new TimeSpan(_ticks);
}
