/*
 * Checks the typed and dynamic resolve helpers on a scope, above all the line between "not
 * registered", "factory failed" and "wrong type returned". Registrations are made on the container
 * first, then a scope is opened and queried.
 */
using Orn.DI;

namespace Core.Tests.di;

public class ContainerExtenstionsTests
{
    [Fact]
    public void ValueTypeContextRoundTripsThroughItsKey()
    {
        var scope = new Container().OpenScope("s");
        scope.SetContext("DialogCloseTimeout", 3000);

        Assert.Equal(3000, scope.Resolve<int>("DialogCloseTimeout"));
    }

    [Fact]
    public void UnkeyedRegistrationIsNotFoundUnderAKey()
    {
        var container = new Container();
        container.Scope("s").Register<A>(_ => new A());
        var scope = container.OpenScope("s");

        Assert.Throws<ResolutionException>(() => scope.Resolve<A>("x"));
    }

    [Fact]
    public void ResolveOrDefaultGivesTheEmptyValueOnlyWhenNothingIsRegistered()
    {
        var container = new Container();
        container.Scope("s").Register<A>(_ => throw new InvalidOperationException());
        var scope = container.OpenScope("s");

        Assert.Equal(0, scope.ResolveOrDefault<int>());
        Assert.Null(scope.ResolveDynamicOrDefault(typeof(B)));
        // A is registered but its factory throws. That is a failure, not an absence, so it
        // surfaces instead of becoming null.
        Assert.Throws<ResolutionException>(() => scope.ResolveOrDefault<A>());
    }

    [Fact]
    public void ConversionFailuresAreNotWrapped()
    {
        var container = new Container();
        container.Scope("s").RegisterDynamic(typeof(A), _ => new B());
        container.Scope("s").RegisterDynamic(typeof(int), _ => null);
        var scope = container.OpenScope("s");

        // RegisterDynamic does not check what the factory returns. B fails the later cast to A,
        // and the error escapes even TryResolve; a null result unboxed to int fails in the same
        // unwrapped way.
        Assert.Throws<InvalidCastException>(() => scope.TryResolve<A>(out _));
        Assert.Throws<NullReferenceException>(() => scope.Resolve<int>());
    }
}
