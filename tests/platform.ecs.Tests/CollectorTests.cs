/*
 * Checks which group changes a Collector gathers and how long it holds the entities. Most tests
 * add or change a Value component through TestContext, and the group passes that change on to the
 * collector.
 */
namespace Platform.Ecs.Tests;

public class CollectorTests
{
    private readonly TestContext _context = new();

    private Group<TestEntity> Values => _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));

    [Fact]
    public void ACollectorOfAdditionsSeesAReplaceAsAnAdd()
    {
        var entity = _context.With(1);
        var collector = new Collector<TestEntity>(Values, GroupEvent.Added);

        // A replace reaches the group as an addition, and two replaces still leave the entity in
        // the collection once.
        TestContext.SetValue(entity, 2);
        TestContext.SetValue(entity, 3);

        Assert.Equal([entity], collector.collectedEntities);
    }

    [Theory]
    [InlineData(GroupEvent.Added, false)]
    [InlineData(GroupEvent.Removed, true)]
    [InlineData(GroupEvent.AddedOrRemoved, true)]
    public void ARemovalIsCollectedOnlyWhenAsked(GroupEvent groupEvent, bool collected)
    {
        var entity = _context.With(1);
        // The collector is created after the entity, so the first addition is not gathered and
        // only the removal can be.
        var collector = new Collector<TestEntity>(Values, groupEvent);

        entity.RemoveComponent(TestContext.Value);

        Assert.Equal(collected, collector.collectedEntities.Contains(entity));
    }

    [Fact]
    public void ACollectorHoldsWhatItGatheredUntilCleared()
    {
        var collector = new Collector<TestEntity>(Values, GroupEvent.Added);
        var entity = _context.With(1);

        // The single retain is the collector's own. Deactivating drops it and also stops
        // listening, so the entity added next is not counted.
        Assert.Equal(1, entity.retainCount);
        collector.Deactivate();
        Assert.Equal(0, entity.retainCount);
        _context.With(2);
        Assert.Equal(0, collector.count);
    }

    [Fact]
    public void GroupsAndEventsMustPair() =>
        Assert.Throws<EcsException>(() => new Collector<TestEntity>([Values], [GroupEvent.Added, GroupEvent.Removed]));
}
