/*
 * Checks how a button's onClick calls named in a JSON template behave next to listeners added in
 * code. The static constructor registers the component types before a test parses Panel; the tests
 * then instantiate it under the canvas and read the outcome from ClickCounter and the scene's log.
 */
using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

public sealed class TemplateEventListenerTests : IDisposable
{
    /// <summary>
    /// The three calls cover a method marked with UIEventTarget, a public one without the mark, and
    /// a name ClickCounter does not have.
    /// </summary>
    private const string Panel = """
        {"name": "Panel", "rect": {}, "components": [{"type": "ClickCounter"}],
         "children": [{"name": "Button", "rect": {}, "components": [{"type": "Box"},
           {"type": "Button", "fields": {"onClick": {"calls": [
             {"target": "#ClickCounter", "method": "Count"},
             {"target": "#ClickCounter", "method": "Unmarked"},
             {"target": "#ClickCounter", "method": "Missing"}]}}}]}]}
        """;

    private readonly UiScene _scene = new();

    static TemplateEventListenerTests()
    {
        TemplateComponentTypes.Register(typeof(ClickCounter));
        TemplateComponentTypes.Register(typeof(Box));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_click_calls_the_marked_method_the_template_names_before_code_listeners_and_refuses_the_others()
    {
        var panel = ObjectTemplate.Parse(Panel, "Panel").Instantiate(_scene.CanvasObject.transform);
        var counter = panel.GetComponent<ClickCounter>()!;
        var button = panel.GetComponentInChildren<Button>()!;
        var order = new List<string>();
        counter.Counted = () => order.Add("template");
        button.onClick.AddListener(() => order.Add("code"));
        // Removing the listeners must drop the first code listener but keep the template's call.
        // Otherwise order would hold "code" twice or lack "template".
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => order.Add("code"));
        _scene.Step();

        _scene.Pointer.Click(new System.Numerics.Vector2(400, 300));

        Assert.Equal(["template", "code"], order);
        Assert.Equal((1, 0), (counter.Counts, counter.UnmarkedCalls));
        Assert.Contains(_scene.Log, line => line.StartsWith("Error") && line.Contains("ClickCounter.Unmarked"));
        Assert.Contains(_scene.Log, line => line.StartsWith("Error") && line.Contains("ClickCounter.Missing"));
    }

    [Fact]
    public void A_clone_calls_its_own_copy_of_the_target_and_none_of_the_originals_code_listeners()
    {
        var panel = ObjectTemplate.Parse(Panel, "Panel").Instantiate(_scene.CanvasObject.transform);
        var original = panel.GetComponent<ClickCounter>()!;
        var codeCalls = 0;
        panel.GetComponentInChildren<Button>()!.onClick.AddListener(() => codeCalls++);

        var clone = EngineObject.Instantiate(panel, _scene.CanvasObject.transform);
        // Invoking the event directly leaves no doubt about which button is meant, as a pointer
        // click would have to hit the right one of two panels.
        clone.GetComponentInChildren<Button>()!.onClick.Invoke();

        Assert.Equal((0, 1, 0), (original.Counts, clone.GetComponent<ClickCounter>()!.Counts, codeCalls));
    }

    public sealed class ClickCounter : Behaviour
    {
        public int Counts;
        public int UnmarkedCalls;
        /// <summary>
        /// Lets a test note when Count runs relative to other listeners; it stays null in the clone
        /// test, hence the null check.
        /// </summary>
        public Action? Counted;

        [UIEventTarget]
        public void Count()
        {
            Counts++;
            Counted?.Invoke();
        }

        public void Unmarked() => UnmarkedCalls++;
    }
}
