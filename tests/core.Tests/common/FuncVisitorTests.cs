/*
 * Checks how FuncVisitor picks a handler by the runtime type of the visited object. Each test
 * registers constants or functions per type and visits instances of the small private hierarchy
 * below. Choices are remembered per visited type, so the order of Register and Visit calls
 * matters.
 */
using Trn.Ost.Game.Simulation;

namespace Core.Tests.common;

public class FuncVisitorTests
{
    [Fact]
    public void TheMostDerivedRegistrationWins()
    {
        var visitor = new FuncVisitor<object, string>();
        visitor.Register<Base>("base");
        visitor.Register<Derived>(d => "derived " + d.Name);

        // MoreDerived has no registration of its own and fits both Base and Derived; the nearer
        // one wins. The handler receives the object itself, so the overridden Name gives c.
        Assert.Equal("derived c", visitor.Visit(new MoreDerived()));
        Assert.Equal("base", visitor.Visit(new Base()));
    }

    [Fact]
    public void OfTwoUnrelatedCandidatesTheLaterRegisteredWins()
    {
        var visitor = new FuncVisitor<object, string>();
        visitor.Register<IFirst>("first");
        visitor.Register<ISecond>("second");

        // Neither interface derives from the other, so registration order breaks the tie.
        Assert.Equal("second", visitor.Visit(new Both()));
    }

    [Fact]
    public void AnUnrelatedTypeIsRefused()
    {
        var visitor = new FuncVisitor<object, string>();
        visitor.Register<Base>("base");

        var error = Assert.Throws<Exception>(() => visitor.Visit("text"));
        Assert.Equal("Cannot find registration for given type: String", error.Message);
    }

    [Fact]
    public void AResolvedAnswerIsKeptDespiteLaterRegistrations()
    {
        var visitor = new FuncVisitor<object, string>();
        visitor.Register<Base>("base");
        Assert.Equal("base", visitor.Visit(new MoreDerived()));

        visitor.Register<Derived>("derived");

        // The first visit settled the answer for MoreDerived. Derived had not been visited yet, so
        // it picks up the new registration.
        Assert.Equal("base", visitor.Visit(new MoreDerived()));
        Assert.Equal("derived", visitor.Visit(new Derived()));
    }

    private interface IFirst
    {
    }

    private interface ISecond
    {
    }

    private class Base
    {
    }

    private class Derived : Base
    {
        public virtual string Name => "b";
    }

    private sealed class MoreDerived : Derived
    {
        public override string Name => "c";
    }

    private sealed class Both : IFirst, ISecond
    {
    }
}
