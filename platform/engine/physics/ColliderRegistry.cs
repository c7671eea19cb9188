namespace Platform.Engine;

/// <summary>The colliders a run time's rays can hit: those enabled on active objects, in the order they were enabled.</summary>
internal sealed class ColliderRegistry
{
    private readonly List<Collider> _colliders = [];

    public int Count => _colliders.Count;

    public Collider this[int index] => _colliders[index];

    public void Add(Collider collider) => _colliders.Add(collider);

    public void Remove(Collider collider) => _colliders.Remove(collider);
}
