/*
 * Checks how a change of the application's pause state reaches subscribers of
 * Events.onApplicationSuspend. SetPause changes the state, a following Step delivers it, and a
 * PauseCatcher object in the scene carries it to the event. The event is static and outlives a
 * test's runtime, so each test removes its handler in a finally block, and the class belongs to
 * the collection that runs without parallel tests.
 */
using Orn.Platform;
using Orn.Platform.Implementation;
using Platform.Engine;

namespace Core.Tests.platform;

[Collection(PlatformStaticsCollection.Name)]
public class EventsTests
{
    [Fact]
    public void SuspendHandlersReceiveThePauseFlag()
    {
        using var engine = new TestRuntime();
        var received = new List<bool>();
        Action<bool> handler = received.Add;
        Events.onApplicationSuspend += handler;
        try
        {
            engine.Runtime.Application.SetPause(true);
            engine.Step();
            engine.Runtime.Application.SetPause(false);
            engine.Step();
        }
        finally
        {
            Events.onApplicationSuspend -= handler;
        }

        Assert.Equal(new[] { true, false }, received);
        Assert.Single(engine.Runtime.Scene.RootObjects, o => o.name == Events.PauseCatcherObjectName && o.SurvivesSceneChanges);
    }

    [Fact]
    public void AnExistingPauseCatcherInTheSceneIsUsed()
    {
        using var engine = new TestRuntime();
        // The catcher is placed before anything subscribes, so that the subscription finds it.
        // Listening on this component directly shows that the flag passes through it, and the
        // empty handler below serves just to make a subscription.
        var existing = new SceneObject("existing").AddComponent<PauseCatcher>();
        var received = new List<bool>();
        existing.externalEvent += received.Add;
        Action<bool> handler = _ => { };
        Events.onApplicationSuspend += handler;
        try
        {
            engine.Runtime.Application.SetPause(true);
            engine.Step();
        }
        finally
        {
            Events.onApplicationSuspend -= handler;
        }

        Assert.Equal(new[] { true }, received);
        Assert.DoesNotContain(engine.Runtime.Scene.RootObjects, o => o.name == Events.PauseCatcherObjectName);
    }
}
