/*
 * Checks how a scope finds a value, caches it and reports failure. A lookup prefers the scope's
 * own context values and registrations, then reaches ancestors for entries marked ReuseHierarchy.
 * Factories receive a scope and may resolve further services, so failures carry a stack of
 * requests, and a request that returns to an unfinished one is reported as circular. Setting
 * context values must come before the first lookup.
 */
using Orn.DI;

namespace Core.Tests.di;

public class ResolutionTests
{
    /// <summary>
    /// Error messages contain full type names, so the expected texts are built from these and do
    /// not depend on the namespace.
    /// </summary>
    private static readonly string NameA = typeof(IA).FullName!;
    private static readonly string NameB = typeof(IB).FullName!;

    [Fact]
    public void MissingRegistrationReportsTheResolutionStackInnermostFirst()
    {
        var container = new Container();
        // The nested request for IB has no registration, so it fails while IA is still being
        // built.
        container.Scope("s").Register<IA>(s => { s.Resolve<IB>(); return new A(); });
        var scope = container.OpenScope("s");

        var error = Assert.Throws<ResolutionException>(() => scope.Resolve<IA>());

        Assert.Equal(
            $"Registration not found\nResolution stack was:\n{NameB} from scope root\n{NameA} from scope root\n\n",
            error.Message);
        // innerMost keeps the original failure without the stack text.
        Assert.Equal("Registration not found", error.innerMost.Message);
    }

    [Fact]
    public void KeyedLinesCarryTheKeyInQuotes()
    {
        var scope = new Container().OpenScope("s");

        var error = Assert.Throws<ResolutionException>(() => scope.Resolve<IA>("main"));

        Assert.Equal($"Registration not found\nResolution stack was:\n{NameA}(\"main\") from scope root\n\n", error.Message);
    }

    [Fact]
    public void CircularDependencyIsDetectedAndReported()
    {
        var container = new Container();
        var config = container.Scope("s");
        // Resolving IA asks for IB, whose factory asks for IA again while the first request is
        // unfinished.
        config.Register<IA>(s => { s.Resolve<IB>(); return new A(); }).ReuseScope();
        config.Register<IB>(s => { s.Resolve<IA>(); return new B(); });
        var scope = container.OpenScope("s");

        var error = Assert.Throws<CircularDependancyException>(() => scope.Resolve<IA>());

        // Three lines for two types: read from the bottom, IA asks for IB, which asks for IA. The
        // top line is the request that closed the circle.
        Assert.Equal(
            "Circular dependancy encountered during resolution\nResolution stack was:\n"
            + $"{NameA} from scope root\n{NameB} from scope root\n{NameA} from scope root\n\n",
            error.Message);
        Assert.IsType<InternalCircularDependancyException>(error.innerMost);
    }

    [Fact]
    public void AFailedResolutionClearsTheGuardAndCachesNothing()
    {
        var container = new Container();
        var fail = true;
        container.Scope("s").Register<A>(_ => fail ? throw new InvalidOperationException("boom") : new A()).ReuseScope();
        var scope = container.OpenScope("s");

        var error = Assert.Throws<ResolutionException>(() => scope.Resolve<A>());
        Assert.Equal("boom", error.innerMost.Message);

        fail = false;
        // If the failed attempt had left its in-progress mark behind, this would be reported as
        // circular. Getting the same instance twice also shows that caching starts with the first
        // success.
        Assert.Same(scope.Resolve<A>(), scope.Resolve<A>());
    }

    [Fact]
    public void AnEmptyResultIsCachedPerScope()
    {
        var container = new Container();
        var calls = 0;
        container.Scope("s").Register<A?>(_ =>
        {
            calls++;
            return null;
        }).ReuseScope();
        var scope = container.OpenScope("s");

        Assert.Null(scope.Resolve<A?>());
        Assert.Null(scope.Resolve<A?>());
        // Null counts as a finished result under ReuseScope, so the second resolution does not run
        // the factory again.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ResolutionExceptionWithoutInnerFailureSaysItIsWrong()
    {
        // The cast gives the bare null a type, so that the constructor taking an exception is
        // chosen.
        var error = new ResolutionException((Exception?)null, new Container().OpenScope("s"), typeof(A), ObjectHolder.nullObject);

        Assert.Equal("Resolution exception is wrong", error.Message);
    }

    [Fact]
    public void ContextValuesHideRegistrationsAndAreRefusedOnceTheScopeWasRead()
    {
        var container = new Container();
        container.Scope("s").Register<string>(_ => "template");
        var scope = container.OpenScope("s");
        scope.SetContext("context");

        Assert.Equal("context", scope.Resolve<string>());
        // The Resolve above closed the context. The refused call must also leave the old value in
        // place, as the next line checks.
        Assert.Throws<RegistrationAfterResolutionException>(() => scope.SetContext("late"));
        Assert.Equal("context", scope.Resolve<string>());
    }

    [Fact]
    public void AFailedLookupAlsoClosesTheContext()
    {
        var scope = new Container().OpenScope("s");
        // Finding nothing still counts as reading the scope, so no context value can be added
        // afterwards.
        Assert.False(scope.TryResolve<A>(out _));

        Assert.Throws<RegistrationAfterResolutionException>(() => scope.SetContext(new A()));
    }

    [Fact]
    public void ContextValuesReachChildrenOnlyWhenReusedPerHierarchy()
    {
        var container = new Container();
        // An empty configuration is enough, but it is required: opening a child scope under an
        // unconfigured key throws.
        container.Scope("child");
        var root = container.OpenScope("s");
        root.SetContext("local");
        root.SetContext("shared", "everywhere").ReuseHierarchy();
        // Two levels down, so the shared value has to pass through more than a direct parent.
        var grandChild = root.OpenScope("child").OpenScope("child");

        Assert.Equal("local", root.Resolve<string>());
        Assert.False(grandChild.TryResolve<string>(out _));
        Assert.Equal("everywhere", grandChild.Resolve<string>("shared"));
    }

    [Fact]
    public void HierarchyEntriesAreSharedWithDescendantsAndScopeEntriesAreNot()
    {
        var container = new Container();
        container.Scope("s").Register<A>(_ => new A()).ReuseHierarchy();
        container.Scope("s").Register<B>(_ => new B()).ReuseScope();
        container.Scope("child");
        var root = container.OpenScope("s");
        var child = root.OpenScope("child");

        Assert.Same(root.Resolve<A>(), child.Resolve<A>());
        // ReuseScope keeps the entry private to the root; a descendant does not see it at all,
        // rather than getting its own instance.
        Assert.False(child.TryResolve<B>(out _));
    }

    [Fact]
    public void AChildsOwnRegistrationHidesTheAncestorsHierarchyEntry()
    {
        var container = new Container();
        container.Scope("s").Register<string>(_ => "parent").ReuseHierarchy();
        container.Scope("child").Register<string>(_ => "child");
        var child = container.OpenScope("s").OpenScope("child");

        // The child's own entry is found before the search reaches its parent.
        Assert.Equal("child", child.Resolve<string>());
    }

    [Fact]
    public void AHierarchyFactoryResolvesFromItsOwnScopeAndFailsThereByName()
    {
        var container = new Container();
        container.Scope("s").Register<IA>(s => { s.Resolve<IB>(); return new A(); }).ReuseHierarchy();
        // IB is registered in the child only. The factory of IA runs against the root that
        // registered it, so it cannot see this entry.
        container.Scope("child").Register<IB>(_ => new B());
        var child = container.OpenScope("s").OpenScope("child");

        var error = Assert.Throws<ResolutionException>(() => child.Resolve<IA>());

        // Both lines name the root although the child was asked, because the request had moved to
        // the scope that owns the entry.
        Assert.Equal(
            $"Registration not found\nResolution stack was:\n{NameB} from scope root\n{NameA} from scope root\n\n",
            error.Message);
    }

    [Fact]
    public void AChildKeyWithoutTemplateIsRefused()
    {
        var root = new Container().OpenScope("s");

        // The container opened a root under the unconfigured key "s" without complaint; a child
        // scope is held to the stricter rule.
        Assert.Throws<ScopeNotRegisteredException>(() => root.OpenScope("nothing"));
    }
}
