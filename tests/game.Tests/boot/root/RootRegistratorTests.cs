/*
 * Checks, through a listener on the engine log, which lines RootRegistrator.LogException writes
 * for a binding failure, in what order and with which scene object as context.
 */
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot.Root;

public sealed class RootRegistratorTests
{
    [Fact]
    public void ABindingFailureIsLoggedWithItsViewAsContextAndAViewsFailureWithEachOfItsBinds()
    {
        using var world = new RootWorld();
        var log = new List<string>();
        world.Runtime.Application.LogMessageReceived += (condition, _, type) => log.Add(type + " " + condition);
        var outer = new SceneObject(world.Runtime, "Outer");
        var view = new SceneObject(world.Runtime, "View");
        // One view failure with two inner errors gives three lines, itself first. All three name
        // View, because the view inside the exception takes precedence over the object passed in;
        // the plain BindingException has none and uses Outer.
        var failure = new ViewBindingException("model", view, [new BindingException("no text"), new InvalidOperationException("bad member")]);

        RootRegistrator.LogException(failure, outer);
        RootRegistrator.LogException(new BindingException("unbound"), outer);

        Assert.Equal(
        [
            "Exception Orn.RxMvvm.ViewBindingException: " + failure.Message + " (context: View (SceneObject))",
            "Exception Orn.RxMvvm.BindingException: no text (context: View (SceneObject))",
            "Exception System.InvalidOperationException: bad member (context: View (SceneObject))",
            "Exception Orn.RxMvvm.BindingException: unbound (context: Outer (SceneObject))",
        ], log);
    }
}
