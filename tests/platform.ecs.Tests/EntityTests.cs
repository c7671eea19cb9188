/*
 * Checks the component rules of a single entity: what adding, replacing, reading and removing
 * allow, how destroyed entities refuse use, and how holders are counted. Components sit in
 * numbered slots, one class to a slot, and go back to a pool for that slot when replaced or
 * removed.
 */
namespace Platform.Ecs.Tests;

public class EntityTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void AddingAPresentComponentFailsAndReplacingAnAbsentOneAddsIt()
    {
        var entity = _context.CreateEntity();
        // The entity has no Value yet, so this call adds it through a replace. A plain add on the
        // filled slot then fails.
        TestContext.SetValue(entity, 1);

        Assert.Equal(1, TestContext.ValueOf(entity));
        Assert.Throws<EcsException>(() => entity.AddComponent(TestContext.Value, new ValueComponent()));
    }

    [Fact]
    public void ASlotTakesOnlyItsOwnComponentClass()
    {
        var entity = _context.CreateEntity();

        Assert.Throws<EcsException>(() => entity.AddComponent(TestContext.Value, new NameComponent()));
        TestContext.SetValue(entity, 1);
        Assert.Throws<EcsException>(() => entity.ReplaceComponent(TestContext.Value, new FlagComponent()));
        // The refused replace must leave the old component in place, so the value is still 1.
        Assert.Equal(1, TestContext.ValueOf(entity));
    }

    [Fact]
    public void ReadingOrRemovingAnAbsentComponentFails()
    {
        var entity = _context.CreateEntity();

        Assert.Throws<EcsException>(() => entity.GetComponent(TestContext.Name));
        Assert.Throws<EcsException>(() => entity.RemoveComponent(TestContext.Name));
    }

    [Fact]
    public void ADestroyedEntityRefusesComponentsAndASecondDestroy()
    {
        var entity = _context.With(1);
        entity.Destroy();

        // Asking whether a component is present stays allowed after Destroy and answers false,
        // whereas adding one or destroying again throws.
        Assert.False(entity.HasComponent(TestContext.Value));
        Assert.Throws<EcsException>(() => entity.AddComponent(TestContext.Name, new NameComponent()));
        Assert.Throws<EcsException>(entity.Destroy);
    }

    [Fact]
    public void ReplacedAndRemovedInstancesGoBackToThePoolAndAreReused()
    {
        var entity = _context.With(1);
        var first = entity.GetComponent(TestContext.Value);

        TestContext.SetValue(entity, 2);
        // The old instance enters the pool on replacement, while the entity now holds a different
        // one.
        Assert.Same(first, entity.GetComponentPool(TestContext.Value).Peek());
        var second = entity.GetComponent(TestContext.Value);
        entity.RemoveComponent(TestContext.Value);

        // The pool is last in, first out: first went in at the replace and second at the removal,
        // so second comes out before first. The third request finds the pool empty and gets a new
        // instance.
        Assert.Same(second, entity.CreateComponent<ValueComponent>(TestContext.Value));
        Assert.Same(first, entity.CreateComponent<ValueComponent>(TestContext.Value));
        Assert.NotSame(first, entity.CreateComponent<ValueComponent>(TestContext.Value));
    }

    [Fact]
    public void AHolderRegistersOnceAndReleasesOnlyWhatItRegistered()
    {
        var entity = _context.CreateEntity();
        var holder = new object();

        entity.Retain(holder);

        Assert.Throws<EcsException>(() => entity.Retain(holder));
        // Holders are told apart by identity, so an object that never retained the entity cannot
        // lower its count.
        Assert.Throws<EcsException>(() => entity.Release(new object()));
        entity.Release(holder);
        Assert.Equal(0, entity.retainCount);
    }
}
