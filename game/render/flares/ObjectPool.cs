namespace Orn.Hlx;

/// <summary>Objects put back for reuse: the last one put back comes out first; a new one is made when none is left.</summary>
public sealed class ObjectPool<T>(Func<T> create)
{
    private readonly Stack<T> _pooled = new();

    public T Get() => _pooled.TryPop(out var value) ? value : create();

    public void Put(T val) => _pooled.Push(val);

    /// <summary>Takes every pooled object out, in turn.</summary>
    public IEnumerable<T> Drain()
    {
        while (_pooled.TryPop(out var value))
        {
            yield return value;
        }
    }
}
