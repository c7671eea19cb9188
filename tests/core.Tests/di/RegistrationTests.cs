/*
 * Checks how registrations are identified and when they stop being changeable. Configuration goes
 * through container.Scope(key); opening a scope closes registration for the container, and
 * resolving an entry freezes its options. The tests therefore register first, open a scope next,
 * and then resolve or try a late change.
 */
using Orn.DI;

namespace Core.Tests.di;

public class RegistrationTests
{
    [Fact]
    public void UnkeyedAndKeyedRegistrationsAreIndependent()
    {
        var container = new Container();
        var config = container.Scope("s");
        config.Register<string>(_ => "plain");
        config.Register<string>("fallback", _ => "keyed");
        var scope = container.OpenScope("s");

        Assert.Equal("plain", scope.Resolve<string>());
        Assert.Equal("keyed", scope.Resolve<string>("fallback"));
        // An unknown key does not fall back to the unkeyed registration.
        Assert.False(scope.TryResolve<string>("other", out _));
    }

    [Fact]
    public void KeysCompareByValueAndTypesExactly()
    {
        var container = new Container();
        // The string is built at run time and is a different object from the literal "kk", so
        // finding it proves comparison by value.
        container.Scope("s").Register<A>(new string('k', 2), _ => new A());
        var scope = container.OpenScope("s");

        Assert.NotNull(scope.Resolve<A>("kk"));
        // A implements IA, but lookup uses the registered type, so asking for the interface finds
        // nothing.
        Assert.False(scope.TryResolve<IA>("kk", out _));
    }

    [Fact]
    public void ReRegistrationKeepsOnlyTheNewerFactory()
    {
        var container = new Container();
        var config = container.Scope("s");
        var first = config.Register<string>(_ => "first");
        config.Register<string>(_ => "second");
        // The handle of the replaced entry still accepts options without an error; resolution uses
        // the newer one.
        first.ReuseScope();
        var scope = container.OpenScope("s");

        Assert.Equal("second", scope.Resolve<string>());
    }

    [Fact]
    public void OpeningAScopeClosesRegistrationForGood()
    {
        var container = new Container();
        var config = container.Scope("s");
        container.OpenScope("s");

        Assert.Throws<RegistrationAfterResolutionException>(() => container.Scope("s"));
        Assert.Throws<RegistrationAfterResolutionException>(() => container.Scope("never used"));
        // A configuration object obtained earlier is closed as well, so holding on to it is no way
        // around the rule.
        Assert.Throws<RegistrationAfterResolutionException>(() => config.Register<A>(_ => new A()));
    }

    [Fact]
    public void OptionsAreFrozenByTheFirstResolution()
    {
        var container = new Container();
        var entry = container.Scope("s").Register<A>(_ => new A());
        var scope = container.OpenScope("s");
        var first = scope.Resolve<A>();

        Assert.Throws<RegistrationAfterResolutionException>(() => entry.ReuseScope());
        // The refused ReuseScope had no effect: the entry still makes a new instance per
        // resolution.
        Assert.NotSame(first, scope.Resolve<A>());
    }

    [Fact]
    public void AScopeOfANeverConfiguredKeyFindsOnlyItsContext()
    {
        var scope = new Container().OpenScope("unknown");
        // A single string argument is the value, stored unkeyed under type string, and not a key.
        scope.SetContext("ctx");

        Assert.Equal("ctx", scope.Resolve<string>());
        Assert.False(scope.TryResolve<A>(out _));
        Assert.Equal("root", scope.ToString());
    }

    [Fact]
    public void ReuseScopeGivesEachRootScopeItsOwnInstance()
    {
        var container = new Container();
        var made = 0;
        container.Scope("s").Register<A>(_ =>
        {
            made++;
            return new A();
        }).ReuseScope();
        var one = container.OpenScope("s");
        var two = container.OpenScope("s");

        Assert.Same(one.Resolve<A>(), one.Resolve<A>());
        Assert.NotSame(one.Resolve<A>(), two.Resolve<A>());
        // Four resolutions run the factory twice, once per root scope.
        Assert.Equal(2, made);
    }
}
