/*
 * Tests the running of systems: the order of the phases in nested Systems and the collecting done
 * by a ReactiveSystem. Recording writes each phase it runs into a shared log, while NamedValues
 * gathers changed entities through a collector between passes, filters them and handles them in
 * its Execute. Changes made before a call of Execute are what that call works on, so each test
 * changes entities first and runs the systems afterwards.
 */
namespace Platform.Ecs.Tests;

public class SystemsTests
{
    private readonly TestContext _context = new();

    private sealed class Recording(List<string> log, string name) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize() => log.Add($"init {name}");

        public void Execute() => log.Add($"execute {name}");

        public void Cleanup() => log.Add($"cleanup {name}");

        public void TearDown() => log.Add($"teardown {name}");
    }

    /// <summary>Records the values of the entities whose value was added or replaced and that have a name.</summary>
    private sealed class NamedValues(TestContext context, List<int> seen) : ReactiveSystem<TestEntity>(context)
    {
        /// <summary>
        /// Listening for additions also covers replacements, since a group reports a replace as a
        /// removal followed by an addition.
        /// </summary>
        protected override Collector<TestEntity> GetTrigger(Context<TestEntity> context) =>
            new(context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value)), GroupEvent.Added);

        /// <summary>
        /// Runs when the pass starts and not when the change happens, so a name added after the
        /// value still lets the entity through.
        /// </summary>
        protected override bool Filter(TestEntity entity) => entity.HasComponent(TestContext.Value) && entity.HasComponent(TestContext.Name);

        protected override void Execute(List<TestEntity> entities)
        {
            foreach (var entity in entities)
            {
                seen.Add(TestContext.ValueOf(entity));
                // Destroying the entity inside the pass checks that the system gives up its own
                // hold on it; the test later expects a retain count of 0.
                entity.Destroy();
            }
        }
    }

    [Fact]
    public void EachPhaseRunsTheMembersInTheOrderAdded()
    {
        var log = new List<string>();
        // The second member is itself a Systems, so every phase has to pass down into it after "a"
        // has run.
        var systems = new Systems().Add(new Recording(log, "a")).Add(new Systems().Add(new Recording(log, "b")));

        systems.Initialize();
        systems.Execute();
        systems.Cleanup();
        systems.TearDown();

        Assert.Equal(["init a", "init b", "execute a", "execute b", "cleanup a", "cleanup b", "teardown a", "teardown b"], log);
    }

    [Fact]
    public void AReactiveSystemRunsOncePerPassOverFilteredEntitiesWithTheirLastValue()
    {
        var seen = new List<int>();
        var system = new NamedValues(_context, seen);
        var named = _context.With(1);
        named.AddComponent(TestContext.Name, new NameComponent());
        TestContext.SetValue(named, 2);
        // Has a value but no name: it is collected and then dropped by the filter, so 3 never
        // shows up.
        _context.With(3);

        system.Execute();
        system.Execute();

        // The entity changed twice, to 1 and then to 2, yet is handled once with its value at the
        // time of the pass. The second Execute adds nothing because the first used up what was
        // collected.
        Assert.Equal([2], seen);
        Assert.Equal(0, named.retainCount);
        Assert.Equal(1, _context.reusableEntitiesCount);
    }

    [Fact]
    public void DeactivatedReactiveSystemsCollectNothing()
    {
        var seen = new List<int>();
        var systems = new Systems().Add(new Systems().Add(new NamedValues(_context, seen)));

        // The call must reach the reactive system through two levels of Systems. The value 1 set
        // while it is off is not made up for on activation; only the later replacement with 2 is
        // seen.
        systems.DeactivateReactiveSystems();
        var entity = _context.With(1);
        entity.AddComponent(TestContext.Name, new NameComponent());
        systems.Execute();
        systems.ActivateReactiveSystems();
        TestContext.SetValue(entity, 2);
        systems.Execute();

        Assert.Equal([2], seen);
    }
}
