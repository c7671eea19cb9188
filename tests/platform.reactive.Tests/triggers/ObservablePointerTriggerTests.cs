/*
 * Checks that an instantiated copy has trigger components of its own whose events do not reach
 * subscribers of the original's streams.
 */
using Platform.Engine;
using Platform.Reactive;

namespace Platform.Reactive.Tests.Triggers;

public class ObservablePointerTriggerTests
{
    [Fact]
    public void A_copy_of_an_object_with_triggers_has_streams_of_its_own()
    {
        using var test = new TestRuntime();
        var original = new SceneObject(test.Runtime, "original");
        var heard = new List<string>();
        using var drags = ObservableDragTrigger.Of(original).Subscribe(_ => heard.Add("drag"));
        using var downs = ObservablePointerDownTrigger.Of(original).Subscribe(_ => heard.Add("down"));
        using var enables = ObservableEnableTrigger.Of(original).onEnable.Subscribe(_ => heard.Add("enable"));
        var copy = EngineObject.Instantiate(original);
        // Discards anything heard while copying, so that only the calls below count.
        heard.Clear();

        var data = new PointerEventData(null);
        copy.GetComponent<ObservableDragTrigger>()!.OnDrag(data);
        copy.GetComponent<ObservablePointerDownTrigger>()!.OnPointerDown(data);
        copy.SetActive(false);
        copy.SetActive(true);
        Assert.Empty(heard);

        // Shows that the original's subscription is still alive, so the empty list above was not
        // due to a dead stream.
        original.GetComponent<ObservableDragTrigger>()!.OnDrag(data);
        Assert.Equal(["drag"], heard);
    }
}
