/*
 * Tests how groups and matchers follow the entities of a context. A matcher decides from an
 * entity's components whether it fits, and a group obtained from the context keeps the fitting
 * entities up to date as components are added, replaced and removed. xUnit builds a new instance
 * of the class for each test case, so the context in the field starts empty each time and groups
 * do not carry over. Whether the group is fetched before or after the entities are made matters:
 * it decides if membership arrives through changes or through the first fill.
 */
namespace Platform.Ecs.Tests;

public class GroupTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void AGroupFollowsAddsAndRemovesAndNeverHoldsADestroyedEntity()
    {
        // The group is fetched before the entity exists, so its membership can only come from the
        // later component changes.
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));
        var entity = _context.CreateEntity();

        TestContext.SetValue(entity, 1);
        Assert.True(group.ContainsEntity(entity));
        entity.RemoveComponent(TestContext.Value);
        Assert.False(group.ContainsEntity(entity));
        // Puts the entity back into the group, this time through a replace on an entity that lacks
        // the component, so that Destroy is what has to take it out.
        TestContext.SetValue(entity, 2);
        entity.Destroy();

        Assert.Empty(group.GetEntities());
    }

    [Fact]
    public void ANewGroupIsFilledWithTheEntitiesThatExist()
    {
        var entity = _context.With(1);

        Assert.Equal([entity], _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value)).GetEntities());
    }

    [Theory]
    [InlineData(new[] { TestContext.Value }, true)]
    [InlineData(new[] { TestContext.Value, TestContext.Name }, false)]
    public void AllOfNeedsEveryIndex(int[] indices, bool matches)
    {
        // The entity carries Value alone, so asking for Value and Name together fails for want of
        // Name.
        var entity = _context.With(1);

        Assert.Equal(matches, Matcher<TestEntity>.AllOf(indices).Matches(entity));
    }

    [Fact]
    public void AnyOfAndNoneOfRefineAMatcherWithoutChangingTheOriginal()
    {
        // Two matchers are derived from this one and it is then checked itself. With Value and
        // Flag present it still matches, the NoneOf variant fails because of Flag, and the
        // AndAnyOf variant passes through Flag although Name is missing.
        var valued = Matcher<TestEntity>.AllOf(TestContext.Value);
        var unflagged = valued.NoneOf(TestContext.Flag);
        var named = valued.AndAnyOf(TestContext.Name, TestContext.Flag);
        var entity = _context.With(1);
        entity.AddComponent(TestContext.Flag, new FlagComponent());

        Assert.True(valued.Matches(entity));
        Assert.False(unflagged.Matches(entity));
        Assert.True(named.Matches(entity));
        Assert.True(Matcher<TestEntity>.AnyOf(Matcher<TestEntity>.AllOf(TestContext.Name), Matcher<TestEntity>.AllOf(TestContext.Flag)).Matches(entity));
    }

    [Fact]
    public void AReplaceIsReportedAsRemovalOfTheOldAndAdditionOfTheNew()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));
        var entity = _context.With(1);
        var events = new List<string>();
        // The handlers are attached after With(1), so the first add is not recorded and the list
        // holds the replacement alone.
        group.OnEntityRemoved += (_, _, _, component) => events.Add($"removed {((ValueComponent)component).value}");
        group.OnEntityAdded += (_, _, _, component) => events.Add($"added {((ValueComponent)component).value}");
        group.OnEntityUpdated += (_, _, _, previous, component) => events.Add($"updated {((ValueComponent)previous).value}>{((ValueComponent)component).value}");

        TestContext.SetValue(entity, 2);

        // The order is part of the contract: removal with the old component, addition with the new
        // one, then the update that carries both.
        Assert.Equal(["removed 1", "added 2", "updated 1>2"], events);
    }

    [Fact]
    public void TheSingleEntityIsNullForNoneAndAnErrorForMany()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));

        Assert.Null(group.GetSingleEntity());
        var entity = _context.With(1);
        Assert.Same(entity, group.GetSingleEntity());
        // A second member makes "the single entity" ambiguous, which is an exception rather than a
        // pick of either one.
        _context.With(2);
        Assert.Throws<EcsException>(() => group.GetSingleEntity());
    }

    [Fact]
    public void TheEntitiesArrayIsKeptUntilTheMembershipChanges()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));
        var entity = _context.With(1);
        var first = group.GetEntities();

        // Replacing the component leaves the membership as it was, so the very same array must
        // come back; the new entity below forces a new one.
        TestContext.SetValue(entity, 2);
        Assert.Same(first, group.GetEntities());
        _context.With(3);
        Assert.NotSame(first, group.GetEntities());
    }

    [Fact]
    public void TheEntitiesFollowTheSetOrderWhileMembersComeAndGoAndAnArrayHandedOutNeverChanges()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value));
        // A model of the expected membership. The group has to list its entities in the order of a
        // HashSet that saw the same adds and removes, where a later add may take the slot a
        // removal freed.
        var members = new HashSet<TestEntity>(ReferenceEqualityComparer.Instance);
        var entities = Enumerable.Range(0, 12).Select(_ => _context.CreateEntity()).ToList();
        TestEntity[] handedOut = [];
        TestEntity[] handedOutCopy = [];

        for (var step = 0; step < 200; step++)
        {
            // Mixes the order in a repeatable way: steps 0 to 4 pick entities 0, 7, 2, 9 and 4,
            // and step 5 gives (35 + 1) % 12 = 0 again, which is the first removal.
            var entity = entities[(step * 7 + step / 5) % entities.Count];
            if (members.Add(entity))
            {
                TestContext.SetValue(entity, step, add: true);
            }
            else
            {
                members.Remove(entity);
                entity.RemoveComponent(TestContext.Value);
            }
            // An array is taken every ninth step together with a copy of its contents. Over the
            // following steps the members keep changing, and the comparison below fails if the
            // group writes into the array it handed out.
            if (step % 9 == 0)
            {
                handedOut = group.GetEntities();
                handedOutCopy = [.. handedOut];
            }

            Assert.Equal(handedOutCopy, handedOut);
        }
        Assert.Equal([.. members], group.GetEntities());
    }
}
