/*
 * Checks how a context creates, recycles and resets entities, shares groups and stores entity
 * indices. A destroyed entity object goes back for reuse once nobody retains it, so a reference
 * kept after Destroy may later stand for a different entity. The creation index tells the two
 * apart.
 */
namespace Platform.Ecs.Tests;

public class ContextTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void ADestroyedEntityIsReusedUnderANewCreationIndex()
    {
        var first = _context.With(1);
        first.Destroy();

        var second = _context.CreateEntity();

        Assert.Same(first, second);
        // The first entity had index 0; the same object now carries 1, and its old component is
        // gone.
        Assert.Equal(1, second.creationIndex);
        Assert.True(second.isEnabled);
        Assert.False(second.HasComponent(TestContext.Value));
    }

    [Fact]
    public void EveryEntityKeepsItsOwnComponentsWhateverOrderTheyComeInAndNoOtherContextSeesThem()
    {
        var other = new TestContext();
        var foreign = other.With(-1);
        var entities = Enumerable.Range(0, 40).Select(_ => _context.CreateEntity()).ToList();

        // Values are added from 39 down in steps of 3, and the loop below fills the gaps upwards,
        // so the order of adding differs from the order of creation. Each entity's value equals
        // its list position, which makes a mix-up visible.
        for (var i = entities.Count - 1; i >= 0; i -= 3)
        {
            TestContext.SetValue(entities[i], i, add: true);
        }
        for (var i = 0; i < entities.Count; i++)
        {
            if (!entities[i].HasComponent(TestContext.Value))
            {
                TestContext.SetValue(entities[i], i, add: true);
            }
        }
        // Reusing entity 5 must not bring back its old value 5, nor disturb its neighbours or the
        // other context.
        entities[5].Destroy();
        var reused = _context.CreateEntity();

        Assert.Same(entities[5], reused);
        Assert.False(reused.HasComponent(TestContext.Value));
        Assert.All(entities.Where(entity => entity != reused), entity => Assert.Equal(entities.IndexOf(entity), TestContext.ValueOf(entity)));
        Assert.Equal(-1, TestContext.ValueOf(foreign));
        Assert.False(other.CreateEntity().HasComponent(TestContext.Value));
    }

    [Fact]
    public void AHeldEntityIsNotReusedUntilReleased()
    {
        var entity = _context.With(1);
        var holder = new object();
        entity.Retain(holder);
        entity.Destroy();

        // The holder still keeps the destroyed entity, so the context must create another and
        // count this one as retained. Releasing it puts it up for reuse.
        Assert.NotSame(entity, _context.CreateEntity());
        Assert.Equal(1, _context.retainedEntitiesCount);

        entity.Release(holder);
        Assert.Same(entity, _context.CreateEntity());
    }

    [Fact]
    public void ResetDestroysEveryEntityAndStartsTheCreationIndexAgain()
    {
        // The group is fetched before the entities exist, to show that a reset also empties groups
        // already handed out.
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));
        _context.With(1);
        _context.With(2);

        _context.Reset();

        Assert.Equal(0, _context.count);
        Assert.Equal(0, group.count);
        Assert.Equal(0, _context.CreateEntity().creationIndex);
    }

    [Fact]
    public void EqualMatchersShareOneGroup()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value, TestContext.Name));

        // The order of the component indices does not matter for equality, but AllOf and AnyOf
        // over the same indices are different matchers.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Name, TestContext.Value)));
        Assert.NotSame(group, _context.GetGroup(Matcher<TestEntity>.AnyOf(TestContext.Name, TestContext.Value)));
    }

    [Fact]
    public void EntityIndicesAreFoundByNameOnce()
    {
        var index = new EntityIndex<TestEntity, int>("Value", _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value)), Key);
        _context.AddEntityIndex(index);

        Assert.Same(index, _context.GetEntityIndex("Value"));
        // Names are unique within a context, so adding even the same index again fails.
        Assert.Throws<EcsException>(() => _context.AddEntityIndex(index));
        Assert.Throws<EcsException>(() => _context.GetEntityIndex("Other"));
        Assert.Equal("Test", _context.ToString());
    }

    /// <summary>
    /// Uses the component handed in when there is one and reads the entity's current Value only
    /// when it is null. During a change the two can differ, so the argument must come first.
    /// EntityIndexTests uses this key as well.
    /// </summary>
    internal static int Key(TestEntity entity, IComponent? component) => ((ValueComponent?)component ?? (ValueComponent)entity.GetComponent(TestContext.Value)).value;
}
