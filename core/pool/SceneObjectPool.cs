/*
 * Reuses scene objects by keeping a list of idle instances per template and a map from each known
 * instance to its template. Get takes the newest live idle instance or clones the template, Push
 * adds an outside instance as idle, and Return uses the map to find which list an instance goes
 * back to. Handing an instance out takes it off its list but leaves it in the map. The statistics
 * collector is told of fetches, creations, pushes and accepted returns under the template's name.
 * After Dispose, Return destroys what it is given.
 */
using Platform.Engine;

namespace Trn.Pooling;

/// <summary>Hands out idle instances of a template last-in first-out and clones new ones when none is idle.</summary>
public sealed class SceneObjectPool : ISceneObjectPool, IDisposable
{
    private readonly Dictionary<ObjectTemplate, LinkedList<SceneObject>> _templateToPool = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Covers idle and handed-out instances alike: Return accepts only an instance with an entry
    /// here, and Push refuses one that has it.
    /// </summary>
    private readonly Dictionary<SceneObject, ObjectTemplate> _instanceToTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly ISceneObjectPoolStatisticsCollector _statisticsCollector;
    private bool _isDisposed;

    public SceneObjectPool(ISceneObjectPoolStatisticsCollector statisticsCollector)
    {
        _statisticsCollector = statisticsCollector;
    }

    public SceneObject Get(ObjectTemplate template) => Get(template, null);

    public SceneObject Get(ObjectTemplate template, Transform? parent)
    {
        var idle = IdleOf(template);
        // Counted on every call, so fetches minus creations gives the reuses: three calls with one
        // idle instance record 3 fetches and 2 creations.
        _statisticsCollector.RegisterFetch(template.name);
        DropDestroyedIdle(idle);
        if (idle.Last is not { } last)
        {
            _statisticsCollector.RegisterCreate(template.name);
            var created = template.Instantiate(parent);
            _instanceToTemplate[created] = template;
            return created;
        }

        idle.RemoveLast();
        var instance = last.Value;
        instance.SetActive(true);
        instance.transform.SetParent(parent, worldPositionStays: true);
        return instance;
    }

    // An idle instance can be destroyed behind the pool's back (a scene unload); it is never handed out again.
    private void DropDestroyedIdle(LinkedList<SceneObject> idle)
    {
        // Checks only the tail, where Get takes from; a destroyed instance further down stays
        // until it becomes last.
        while (idle.Last is { } last && EngineObject.IsNull(last.Value))
        {
            idle.RemoveLast();
            _instanceToTemplate.Remove(last.Value);
        }
    }

    public void Push(ObjectTemplate template, SceneObject instance)
    {
        if (_instanceToTemplate.ContainsKey(instance))
        {
            throw new InvalidOperationException("Instance is already is pool");
        }

        var idle = IdleOf(template);
        instance.SetActive(false);
        _instanceToTemplate[instance] = template;
        _statisticsCollector.RegisterPush(template.name);
        idle.AddLast(instance);
    }

    public void Return(SceneObject instance)
    {
        if (EngineObject.IsNull(instance))
        {
            return;
        }

        // Must come before the map lookup: Dispose empties the map, so an instance still in use
        // would be refused with an exception instead of destroyed.
        if (_isDisposed)
        {
            EngineObject.Destroy(instance);
            return;
        }

        if (!_instanceToTemplate.TryGetValue(instance, out var template))
        {
            throw new InvalidOperationException("Cannot return instance that was not instantiated by this pool");
        }

        _statisticsCollector.RegisterReturn(template.name);
        // The list exists, because Get and Push both call IdleOf before they add the map entry.
        _templateToPool[template].AddLast(instance);
        instance.transform.SetParent(null, worldPositionStays: true);
        instance.SetActive(false);
    }

    /// <summary>Destroys every idle instance; instances in use are destroyed when they are returned.</summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        foreach (var idle in _templateToPool.Values)
        {
            foreach (var instance in idle)
            {
                EngineObject.Destroy(instance);
            }
        }

        _templateToPool.Clear();
        _instanceToTemplate.Clear();
    }

    private LinkedList<SceneObject> IdleOf(ObjectTemplate template)
    {
        if (!_templateToPool.TryGetValue(template, out var idle))
        {
            idle = new LinkedList<SceneObject>();
            _templateToPool.Add(template, idle);
        }

        return idle;
    }
}
