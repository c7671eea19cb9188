/*
 * Checks that the enable trigger reports each reactivation of its object and completes when the
 * object is destroyed. The object is already active on subscribing, so only the two later
 * activations count, and repeated calls of Of give the same trigger.
 */
using Platform.Engine;
using Platform.Reactive;

namespace Platform.Reactive.Tests.Triggers;

public class ObservableEnableTriggerTests
{
    [Fact]
    public void Each_activation_of_the_object_is_one_event_and_destroying_it_completes_the_stream()
    {
        using var test = new TestRuntime();
        var target = new SceneObject(test.Runtime, "target");
        var events = new List<string>();
        using var subscription = ObservableEnableTrigger.Of(target).onEnable.Subscribe(_ => events.Add("enable"), () => events.Add("done"));
        Assert.Same(ObservableEnableTrigger.Of(target), ObservableEnableTrigger.Of(target));

        target.SetActive(false);
        target.SetActive(true);
        target.SetActive(false);
        target.SetActive(true);
        EngineObject.DestroyImmediate(target);

        Assert.Equal(["enable", "enable", "done"], events);
    }
}
