/*
 * Checks what disposing a scope releases, in which order, and how failures are reported. Factories
 * create Journaled objects that write their names to _journal when disposed, so a test resolves
 * instances, disposes a scope and compares the journal. Resolving comes first because a
 * registration that was not resolved has no instance to dispose.
 */
using Core.Tests.platform;
using Orn.DI;

namespace Core.Tests.di;

public class DisposalTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _journal = new();

    [Fact]
    public void ChildrenThenContextThenTemplateEntriesEachInRegistrationOrder()
    {
        var container = new Container();
        var config = container.Scope("s");
        config.Register<Journaled>(_ => new Journaled(_journal, "template 1"));
        config.Register<IDisposable>(_ => new Journaled(_journal, "template 2")).ReuseScope();
        config.Register<Journaled>("k", _ => new Journaled(_journal, "template 1 keyed")).ReuseScope();
        // The factory puts its scope's text into the name. That scope prints as "child", hence
        // "child child" in the expected journal.
        container.Scope("child").Register<Journaled>(s => new Journaled(_journal, "child " + s)).ReuseScope();
        var root = container.OpenScope("s");
        root.SetContext("c", new Journaled(_journal, "context"));
        var first = root.OpenScope("child");
        var second = root.OpenScope("child");

        // These calls deliberately run in another order than the registrations, so that resolution
        // order cannot explain the result.
        root.Resolve<IDisposable>();
        root.Resolve<Journaled>("k");
        root.Resolve<Journaled>();
        root.Resolve<Journaled>("c");
        second.Resolve<Journaled>();
        first.Resolve<Journaled>();
        root.Dispose();

        // Both children go first, then the context value, then the template entries. "template 1
        // keyed" is registered third yet precedes "template 2": the entries of one service type
        // stay together, and types follow their first registration.
        Assert.Equal(
            new[] { "child child", "child child", "context", "template 1", "template 1 keyed", "template 2" },
            _journal);
    }

    [Fact]
    public void FirstOpenedChildIsDisposedFirst()
    {
        var container = new Container();
        container.Scope("one").Register<Journaled>(_ => new Journaled(_journal, "one")).ReuseScope();
        container.Scope("two").Register<Journaled>(_ => new Journaled(_journal, "two")).ReuseScope();
        var root = container.OpenScope("s");
        var one = root.OpenScope("one");
        var two = root.OpenScope("two");
        // The second child is resolved first, so the journal shows that opening order decides, not
        // resolution order.
        two.Resolve<Journaled>();
        one.Resolve<Journaled>();

        root.Dispose();

        Assert.Equal(new[] { "one", "two" }, _journal);
    }

    [Fact]
    public void TransientContextValueIsDisposedOncePerResolutionUnlessExternallyOwned()
    {
        var scope = new Container().OpenScope("s");
        // Without a reuse option the value is tracked again on every resolution. Three resolves
        // therefore dispose the same object three times, so such a value must tolerate repeated
        // disposal.
        scope.SetContext(new Journaled(_journal, "owned"));
        // ExternallyOwned leaves disposal to the caller, so three resolves add nothing to the
        // journal.
        scope.SetContext("external", new Journaled(_journal, "external")).ExternallyOwned();
        for (var i = 0; i < 3; i++)
        {
            scope.Resolve<Journaled>();
            scope.Resolve<Journaled>("external");
        }

        scope.Dispose();

        Assert.Equal(new[] { "owned", "owned", "owned" }, _journal);
    }

    [Fact]
    public void HierarchyInstanceSurvivesTheChildsDisposal()
    {
        var container = new Container();
        container.Scope("s").Register<Journaled>(_ => new Journaled(_journal, "shared")).ReuseHierarchy();
        container.Scope("child");
        var root = container.OpenScope("s");
        var child = root.OpenScope("child");
        child.Resolve<Journaled>();

        // The child asked for the instance, but it belongs to the root that registered it, so it
        // outlives the child.
        child.Dispose();
        Assert.Empty(_journal);

        root.Dispose();
        Assert.Equal(new[] { "shared" }, _journal);
    }

    [Fact]
    public void AFailingDisposeStopsNothingAndTheFirstFailureIsThrownAfterTheEvent()
    {
        // Collects log output for this test; failures that are not thrown are expected there.
        using var engine = new TestRuntime();
        var container = new Container();
        container.Scope("child").Register<Journaled>(_ => new Journaled(_journal, "child", fails: true)).ReuseScope();
        var config = container.Scope("s");
        config.Register<Journaled>(_ => new Journaled(_journal, "first", fails: true)).ReuseScope();
        config.Register<IDisposable>(_ => new Journaled(_journal, "second", fails: true)).ReuseScope();
        config.Register<A>(_ => new A()).ReuseScope();
        // The cast is needed to reach the scopeDisposed event below.
        var root = (Scope)container.OpenScope("s");
        var child = root.OpenScope("child");
        child.Resolve<Journaled>();
        root.Resolve<Journaled>();
        root.Resolve<IDisposable>();
        var raised = 0;
        root.scopeDisposed += _ => raised++;

        // Three disposals fail: child, first and second. The child's comes first and is the one
        // thrown, after the rest has been disposed and the event raised; the other two end up in
        // the log.
        var error = Assert.Throws<ObjectDisposeException>(() => root.Dispose());

        Assert.Equal(new[] { "child", "first", "second" }, _journal);
        Assert.Equal(1, raised);
        Assert.Equal("child", error.disposedObject.ToString());
        Assert.Equal("failed child", error.InnerException!.Message);
        Assert.Equal(
            $"Dispose() excepted\nObject type: {typeof(Journaled).FullName}\n Object.ToString: child\n Exception {error.InnerException}",
            error.Message);
        Assert.Equal(2, engine.Log.Count);
        Assert.All(engine.Log, line => Assert.StartsWith($"Exception: {typeof(ObjectDisposeException).FullName}", line));
        Assert.Contains("Object.ToString: first", engine.Log[0]);
        Assert.Contains("Object.ToString: second", engine.Log[1]);

        // Everything was released: the child left its parent and a second disposal finds nothing to dispose.
        _journal.Clear();
        root.Dispose();
        Assert.Empty(_journal);
    }

    [Fact]
    public void AFailingTransientDoesNotKeepTheLaterOnesAlive()
    {
        var container = new Container();
        var count = 0;
        // Arguments are evaluated left to right, so count has already been raised when it is
        // compared. The first instance is t1 and fails, the second is t2 and does not.
        container.Scope("s").Register<Journaled>(_ => new Journaled(_journal, "t" + ++count, fails: count == 1));
        var scope = container.OpenScope("s");
        scope.Resolve<Journaled>();
        scope.Resolve<Journaled>();

        var error = Assert.Throws<ObjectDisposeException>(() => scope.Dispose());

        Assert.Equal("t1", error.disposedObject.ToString());
        Assert.Equal(new[] { "t1", "t2" }, _journal);
    }

    [Fact]
    public void ADisposedScopeMakesNewInstances()
    {
        var container = new Container();
        container.Scope("s").Register<Journaled>(_ => new Journaled(_journal, "x")).ReuseScope();
        var scope = container.OpenScope("s");
        var before = scope.Resolve<Journaled>();

        scope.Dispose();

        // Disposal drops the cached instance but does not block the scope: it resolves again and
        // builds a new object.
        Assert.NotSame(before, scope.Resolve<Journaled>());
    }
}
