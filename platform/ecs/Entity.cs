using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Platform.Ecs;

/// <summary>
/// A set of components, one per component index of its context at most. Entities are made and reused by their
/// context; every add, replace and remove is reported to the context, which keeps its groups current.
/// The components live in the context's columns, one per index, at the entity's slot.
/// </summary>
public class Entity
{
    private Stack<IComponent>[] _componentPools = [];
    private ContextInfo? _contextInfo;
    private IAERC? _aerc;
    private IEntityOwner? _owner;

    // Declared after every other reference field: the runtime lays the slot out right behind it, so a read
    // touches one line of the entity.
    private IComponent?[][] _columns = [];
    private int _slot;

    public int creationIndex { get; private set; }
    public bool isEnabled { get; private set; }
    public int totalComponents => _columns.Length;
    public ContextInfo contextInfo => _contextInfo ?? throw NotInitialized();
    public IAERC aerc => _aerc ?? throw NotInitialized();
    public int retainCount => aerc.retainCount;

    /// <summary>
    /// Prepares a new entity; called by the context only, which the entity then tells of every change. The slot is
    /// the entity's own row of the columns (one per component index, shared by the context's entities), kept while
    /// the entity is reused.
    /// </summary>
    public void Initialize(IEntityOwner owner, int creationIndex, int slot, IComponent?[][] columns, Stack<IComponent>[] componentPools, ContextInfo contextInfo, IAERC aerc)
    {
        Reactivate(creationIndex);
        _owner = owner;
        _slot = slot;
        _columns = columns;
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _aerc = aerc;
    }

    /// <summary>Enables a reused entity under a new creation index.</summary>
    public void Reactivate(int creationIndex)
    {
        this.creationIndex = creationIndex;
        isEnabled = true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasComponent(int index) => Read(index) != null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IComponent GetComponent(int index)
    {
        var component = Read(index);
        if (component == null)
        {
            ThrowMissingComponent(index);
        }
        return component;
    }

    public void AddComponent(int index, IComponent component)
    {
        if (!isEnabled)
        {
            throw new EcsException($"Cannot add component '{contextInfo.componentNames[index]}' to {this}!", "The entity is destroyed.");
        }
        if (Read(index) != null)
        {
            throw new EcsException(
                $"Cannot add component '{contextInfo.componentNames[index]}' to {this}!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }
        CheckType(index, component);
        Write(index, component);
        _owner?.ComponentAdded(this, index, component);
    }

    /// <summary>Sets the component whether or not the entity has it; a previous instance goes back to its pool.</summary>
    public void ReplaceComponent(int index, IComponent component)
    {
        if (!isEnabled)
        {
            throw new EcsException($"Cannot replace component '{contextInfo.componentNames[index]}' on {this}!", "The entity is destroyed.");
        }
        var previous = Read(index);
        if (previous == null)
        {
            AddComponent(index, component);
            return;
        }
        CheckType(index, component);
        Write(index, component);
        _owner?.ComponentReplaced(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
        {
            _componentPools[index].Push(previous);
        }
    }

    public void RemoveComponent(int index)
    {
        if (!isEnabled)
        {
            throw new EcsException($"Cannot remove component '{contextInfo.componentNames[index]}' from {this}!", "The entity is destroyed.");
        }
        var previous = Read(index) ?? throw new EcsException(
            $"Cannot remove component '{contextInfo.componentNames[index]}' from {this}!",
            "You should check if an entity has the component before removing it.");
        Write(index, null);
        _owner?.ComponentRemoved(this, index, previous);
        _componentPools[index].Push(previous);
    }

    /// <summary>An instance for the index: an idle one from its pool, or a new one.</summary>
    public T CreateComponent<T>(int index) where T : IComponent, new() =>
        _componentPools[index].TryPop(out var pooled) ? (T)pooled : new T();

    /// <summary>The stack of idle instances of the index.</summary>
    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index];

    public void Retain(object owner) => aerc.Retain(owner);

    public void Release(object owner)
    {
        aerc.Release(owner);
        if (aerc.retainCount == 0)
        {
            _owner?.EntityReleased(this);
        }
    }

    public void Destroy()
    {
        if (!isEnabled)
        {
            throw new EcsException($"Cannot destroy {this}!", "The entity is already destroyed.");
        }
        _owner?.DestroyEntity(this);
    }

    /// <summary>Removes every component and disables the entity; called by the context only.</summary>
    public void InternalDestroy()
    {
        for (var index = 0; index < _columns.Length; index++)
        {
            if (Read(index) != null)
            {
                RemoveComponent(index);
            }
        }
        isEnabled = false;
    }

    public override string ToString() => $"Entity_{creationIndex}";

    /// <summary>The component at the index, or null; a column shorter than the slot has none there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private IComponent? Read(int index)
    {
        var column = _columns[index];
        var slot = _slot;
        return (uint)slot < (uint)column.Length ? column[slot] : null;
    }

    /// <summary>Stores at the slot, growing the context's column (for every entity) when it is too short.</summary>
    private void Write(int index, IComponent? component)
    {
        ref var column = ref _columns[index];
        if (_slot >= column.Length)
        {
            Array.Resize(ref column, Math.Max(_slot + 1, column.Length * 2));
        }
        column[_slot] = component;
    }

    /// <summary>A component goes only into the slot of its own class, refused with a clear error otherwise.</summary>
    private void CheckType(int index, IComponent component)
    {
        var expected = contextInfo.componentTypes[index];
        if (component.GetType() != expected)
        {
            throw new EcsException(
                $"Cannot put a {component.GetType().Name} into the slot of component '{contextInfo.componentNames[index]}' of {this}!",
                $"The slot holds {expected.Name}.");
        }
    }

    // Left inlinable on purpose: the JIT then sees that it never returns, and keeps a caller's loop
    // variables in registers instead of saving them around the call.
    [DoesNotReturn]
    private void ThrowMissingComponent(int index) => throw new EcsException(
        $"Cannot get component '{contextInfo.componentNames[index]}' from {this}!",
        "You should check if an entity has the component before getting it.");

    private static InvalidOperationException NotInitialized() => new("The entity was not made by a context");
}
