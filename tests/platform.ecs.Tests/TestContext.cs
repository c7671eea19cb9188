/*
 * Gives the entity tests a small concrete context, with one entity type, three component types and
 * helpers to set and read the value. The constants are the component indices that matchers and
 * entities use, and they have to agree with the order of names and types passed to the base
 * constructor.
 */
namespace Platform.Ecs.Tests;

public sealed class TestEntity : Entity
{
}

public sealed class ValueComponent : IComponent
{
    public int value;
}

public sealed class NameComponent : IComponent
{
    public string name = "";
}

public sealed class FlagComponent : IComponent
{
}

/// <summary>A context of three components: Value (0), Name (1), Flag (2).</summary>
public sealed class TestContext : Context<TestEntity>
{
    public const int Value = 0;
    public const int Name = 1;
    public const int Flag = 2;

    public TestContext()
        : base(3, 0, new ContextInfo("Test", ["Value", "Name", "Flag"], [typeof(ValueComponent), typeof(NameComponent), typeof(FlagComponent)]),
            entity => new SafeAERC(entity), () => new TestEntity())
    {
    }

    public TestEntity With(int value)
    {
        var entity = CreateEntity();
        SetValue(entity, value, add: true);
        return entity;
    }

    /// <summary>
    /// Fills in the component before attaching it, so group handlers already see the new value.
    /// Pass add for an entity without the component; the replace path also serves one that lacks
    /// it.
    /// </summary>
    public static void SetValue(TestEntity entity, int value, bool add = false)
    {
        var component = entity.CreateComponent<ValueComponent>(Value);
        component.value = value;
        if (add)
        {
            entity.AddComponent(Value, component);
        }
        else
        {
            entity.ReplaceComponent(Value, component);
        }
    }

    public static int ValueOf(TestEntity entity) => ((ValueComponent)entity.GetComponent(Value)).value;
}
