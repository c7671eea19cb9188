namespace Trn.Reference;

/// <summary>A date-time that the engine's asset storage keeps as a tick count.</summary>
public class SerializableDateTime
{
    public DateTime value;
    private long _ticks;

    public SerializableDateTime()
    {
    }

    public SerializableDateTime(DateTime value)
    {
        UpdateValue(value);
    }

    public void UpdateValue(DateTime newValue)
    {
        value = newValue;
        _ticks = newValue.Ticks;
    }

    /// <summary>Engine callback before the object is stored.</summary>
    public void OnBeforeStore() => _ticks = value.Ticks;

    /// <summary>Engine callback after the object is loaded.</summary>
    public void OnAfterLoad() => value = new DateTime(_ticks);
}
