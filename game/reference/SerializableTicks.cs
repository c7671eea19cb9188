namespace Trn.Reference;

/// <summary>A value that the engine's asset storage keeps as a tick count, mirrored in both directions.</summary>
public abstract class SerializableTicks<T> where T : struct
{
    public T value;
    private long _ticks;

    protected SerializableTicks()
    {
    }

    protected SerializableTicks(T value)
    {
        UpdateValue(value);
    }

    public void UpdateValue(T newValue)
    {
        value = newValue;
        _ticks = ToTicks(newValue);
    }

    /// <summary>Engine callback before the object is stored.</summary>
    public void OnBeforeStore() => _ticks = ToTicks(value);

    /// <summary>Engine callback after the object is loaded.</summary>
    public void OnAfterLoad() => value = FromTicks(_ticks);

    protected abstract long ToTicks(T value);

    protected abstract T FromTicks(long ticks);
}
