/*
 * Checks that entity indices follow their group: entities are filed under the key that
 * ContextTests.Key reads from their Value component, and they move when that value changes.
 */
namespace Platform.Ecs.Tests;

public class EntityIndexTests
{
    private readonly TestContext _context = new();

    private Group<TestEntity> Values => _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));

    [Fact]
    public void APlainIndexAnswersItsOwnLiveSet()
    {
        var existing = _context.With(1);
        var index = new EntityIndex<TestEntity, int>("Value", Values, ContextTests.Key);
        // This set is fetched once and never again, so the later assertions hold only if the index
        // updates the same set in place. It also includes the entity that existed before the
        // index.
        var ones = index.GetEntities(1);
        var other = _context.With(1);

        Assert.Equal(new HashSet<TestEntity> { existing, other }, ones);
        TestContext.SetValue(existing, 2);
        Assert.Equal([other], ones);
        Assert.Equal([existing], index.GetEntities(2));
        other.Destroy();
        Assert.Empty(ones);
    }

    [Fact]
    public void APrimaryIndexAnswersOneEntityAndRefusesASecondWithTheSameKey()
    {
        var index = new PrimaryEntityIndex<TestEntity, int>("Value", Values, ContextTests.Key);
        var entity = _context.With(7);

        Assert.Same(entity, index.GetEntity(7));
        Assert.Null(index.GetEntity(8));
        // The clash surfaces from creating the entity, because the index reacts while the
        // component is being added.
        Assert.Throws<EcsException>(() => _context.With(7));
        TestContext.SetValue(entity, 8);
        // Changing the value must free the old key as well as claim the new one.
        Assert.Null(index.GetEntity(7));
        Assert.Same(entity, index.GetEntity(8));
    }
}
