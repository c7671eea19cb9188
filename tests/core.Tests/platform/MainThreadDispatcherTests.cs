/*
 * Checks how MainThreadDispatcher carries actions from any thread into the frame loop. EnsureInit
 * puts a dispatcher object into the current scene, Dispatch queues an action, and the next Step
 * drains the queue on the main thread. The order matters, because an action dispatched before
 * EnsureInit is dropped. The dispatcher is static while each test has its own runtime, so each
 * test calls EnsureInit again. Actions report by adding to _ran, whose content and order the tests
 * compare.
 */
using Orn.Platform;
using Platform.Engine;

namespace Core.Tests.platform;

[Collection(PlatformStaticsCollection.Name)]
public class MainThreadDispatcherTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _ran = new();

    [Fact]
    public async Task ActionsFromABackgroundThreadRunInOrderWithinTheNextFrame()
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.EnsureInit();

        await Task.Run(() =>
        {
            for (var i = 1; i <= 3; i++)
            {
                // A for loop has one variable shared by its closures. Without this copy the
                // actions, which run after the loop, would each report 4.
                var n = i;
                MainThreadDispatcher.Dispatch(() => _ran.Add($"{n} on main: {engine.Runtime.IsMainThread}"));
            }
        });
        Assert.Empty(_ran);
        engine.Step();

        Assert.Equal(new[] { "1 on main: True", "2 on main: True", "3 on main: True" }, _ran);
    }

    [Fact]
    public void WithoutALiveDispatcherAnActionIsLost()
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.Dispatch(() => _ran.Add("lost"));
        MainThreadDispatcher.EnsureInit();
        MainThreadDispatcher.Dispatch(() => _ran.Add("kept"));

        engine.Step();

        Assert.Equal(new[] { "kept" }, _ran);
        Assert.Single(engine.Runtime.Scene.RootObjects, o => o.name == MainThreadDispatcher.ObjectName && o.SurvivesSceneChanges);
    }

    [Fact]
    public void ActionsQueuedWhileDrainingRunInTheSameFrame()
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.EnsureInit();
        // The inner action joins the queue while the outer one is being run from it, and a single
        // step must still reach it. An action that keeps dispatching itself would therefore keep
        // the frame from ending.
        MainThreadDispatcher.Dispatch(() =>
        {
            _ran.Add("outer");
            MainThreadDispatcher.Dispatch(() => _ran.Add("inner"));
        });

        engine.Step();

        Assert.Equal(new[] { "outer", "inner" }, _ran);
    }

    [Fact]
    public void AFailingActionGoesToTheFrameLoopAndTheRestWaitForTheNextFrame()
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.EnsureInit();
        MainThreadDispatcher.Dispatch(() => _ran.Add("first"));
        MainThreadDispatcher.Dispatch(() => throw new InvalidOperationException("broken action"));
        MainThreadDispatcher.Dispatch(() => _ran.Add("third"));

        // The exception ends this frame's drain: it reaches the frame loop, which logs it, and
        // "third" stays queued. The failed action itself has left the queue, or the second step
        // would fail on it again.
        engine.Step();
        Assert.Equal(new[] { "first" }, _ran);
        Assert.Contains(engine.Log, line => line.Contains("broken action"));

        engine.Step();
        Assert.Equal(new[] { "first", "third" }, _ran);
    }

    [Fact]
    public void ADestroyedDispatcherIsReplaced()
    {
        using var engine = new TestRuntime();
        MainThreadDispatcher.EnsureInit();
        // The static dispatcher still has its old object at this point, so the second EnsureInit
        // must notice that it was destroyed and not merely that one was once created.
        EngineObject.DestroyImmediate(engine.Runtime.Scene.RootObjects.Single(o => o.name == MainThreadDispatcher.ObjectName));

        MainThreadDispatcher.EnsureInit();
        MainThreadDispatcher.Dispatch(() => _ran.Add("ran"));
        engine.Step();

        Assert.Equal(new[] { "ran" }, _ran);
    }
}
