namespace Platform.Reactive;

/// <summary>A writable observable value; setting a value equal to the current one notifies nobody.</summary>
public interface IReactiveProperty<T> : IReadOnlyReactiveProperty<T>
{
    new T Value { get; set; }

    /// <summary>Sets the value and notifies subscribers even when it equals the current one.</summary>
    void SetValueAndForceNotify(T value);
}
