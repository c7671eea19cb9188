/*
 * Sorts each added system into one list per phase interface it implements, and runs a phase by
 * walking its list. The phases are separate calls, so the caller decides when each one runs.
 * Because the class implements the phase interfaces itself, a group can be added to another group
 * and then runs as a single member at its place in the order. Switching or clearing reactive
 * systems walks the same tree through the execute list.
 */
namespace Platform.Ecs;

/// <summary>An ordered group of systems: each phase runs its members in the order they were added.</summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = new();
    private readonly List<IExecuteSystem> _executeSystems = new();
    private readonly List<ICleanupSystem> _cleanupSystems = new();
    private readonly List<ITearDownSystem> _tearDownSystems = new();

    /// <summary>
    /// The checks are independent, so a system with several interfaces lands in several lists, and
    /// one with none of the four is dropped silently. Adding the same system twice makes it run
    /// twice. Returning this allows chained calls.
    /// </summary>
    public virtual Systems Add(ISystem system)
    {
        if (system is IInitializeSystem initialize)
        {
            _initializeSystems.Add(initialize);
        }
        if (system is IExecuteSystem execute)
        {
            _executeSystems.Add(execute);
        }
        if (system is ICleanupSystem cleanup)
        {
            _cleanupSystems.Add(cleanup);
        }
        if (system is ITearDownSystem tearDown)
        {
            _tearDownSystems.Add(tearDown);
        }
        return this;
    }

    public virtual void Initialize()
    {
        foreach (var system in _initializeSystems)
        {
            system.Initialize();
        }
    }

    public virtual void Execute()
    {
        // Reads the count on each step, so a system added during the pass still runs in it; the
        // foreach in Initialize would throw if its list changed.
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
        }
    }

    public virtual void TearDown()
    {
        foreach (var system in _tearDownSystems)
        {
            system.TearDown();
        }
    }

    public void ActivateReactiveSystems() => ForEachReactive(system => system.Activate(), systems => systems.ActivateReactiveSystems());

    public void DeactivateReactiveSystems() => ForEachReactive(system => system.Deactivate(), systems => systems.DeactivateReactiveSystems());

    public void ClearReactiveSystems() => ForEachReactive(system => system.Clear(), systems => systems.ClearReactiveSystems());

    /// <summary>
    /// Searching the execute list is enough, since reactive systems and nested groups are both
    /// execute systems. A nested group gets the same public call, which recurses to any depth.
    /// </summary>
    private void ForEachReactive(Action<IReactiveSystem> reactive, Action<Systems> nested)
    {
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem one)
            {
                reactive(one);
            }
            if (system is Systems group)
            {
                nested(group);
            }
        }
    }
}
