/*
 * Checks the immediate-mode GUI pass: button presses, layout sizes and the handling of misuse.
 * Script attaches a callback that runs as OnGUI during each Step, and DrawList copies the commands
 * recorded by the latest pass. Press feeds the pointer to the input, so its effects show only once
 * a frame has been stepped. One runtime serves a whole test and is disposed after it.
 */
using System.Numerics;

namespace Platform.Engine.Tests.Gui;

public sealed class GuiPassTests : IDisposable
{
    private readonly TestRuntime _test = new();

    private GuiDrawCommand[] DrawList => _test.Runtime.Gui.drawList.ToArray();

    private GuiScript Script(Action onGui)
    {
        var script = new SceneObject(_test.Runtime, "gui").AddComponent<GuiScript>();
        script.onGui = onGui;
        return script;
    }

    private void Press(Vector2 at, Vector2? releaseAt = null)
    {
        _test.Runtime.Input.SetPointer(at, true);
        _test.Step();
        // The release is only set here, not stepped: the caller must step once more before a
        // button can see it.
        _test.Runtime.Input.SetPointer(releaseAt ?? at, false);
    }

    [Fact]
    public void A_button_is_pressed_once_when_the_pointer_goes_down_and_up_on_it()
    {
        var presses = new List<int>();
        Script(() =>
        {
            if (GUI.Button(new Rect(10, 10, 100, 40), "Go"))
            {
                presses.Add(Time.frameCount);
            }
        });
        _test.Step();

        Press(new Vector2(50, 30));
        var whileHeld = DrawList[0].state;
        _test.Step(2);
        // Going down at (200, 200) and up on the button must not count, since a press has to start
        // on the button as well as end there.
        Press(new Vector2(200, 200), releaseAt: new Vector2(50, 30));
        _test.Step();

        // Frame 1 is the plain step, frame 2 sees the pointer go down and frame 3 sees it
        // released, so the press is reported in frame 3 alone.
        Assert.Equal([3], presses);
        Assert.Same(GUI.skin.button.active, whileHeld);
        Assert.Same(GUI.skin.button.normal, DrawList[0].state);
    }

    [Fact]
    public void An_area_pads_its_content_and_a_full_height_group_shares_what_fixed_buttons_leave()
    {
        var style = new GUIStyle { padding = 10 };
        var button = new GUIStyle { margin = 5 };
        Script(() =>
        {
            GUILayout.BeginArea(new Rect(100, 50, 200, 300), style);
            GUILayout.BeginVertical(GUILayout.ExpandHeight(true));
            GUILayout.Button("fixed", button, GUILayout.Height(100));
            GUILayout.Button("a", button, GUILayout.ExpandHeight(true));
            GUILayout.Button("b", button, GUILayout.ExpandHeight(true));
            GUILayout.EndVertical();
            GUILayout.EndArea();
        });

        _test.Step();

        // Padding leaves a content box 180 by 280 at (110, 60). The fixed 100 and two gaps of 5
        // leave 170, or 85 for each stretched button, placed at 60 + 100 + 5 = 165 and 165 + 85 +
        // 5 = 255. Neighbouring margins share one gap, and none is added at the outer edges.
        Assert.Equal(
            [new Rect(100, 50, 200, 300), new Rect(110, 60, 180, 100), new Rect(110, 165, 180, 85), new Rect(110, 255, 180, 85)],
            DrawList.Select(c => c.rect));
        Assert.Equal(["", "fixed", "a", "b"], DrawList.Select(c => c.text));
    }

    [Fact]
    public void A_layout_button_is_pressed_where_it_was_placed()
    {
        var pressed = 0;
        Script(() =>
        {
            GUILayout.BeginArea(new Rect(0, 0, 100, 100));
            pressed += GUILayout.Button("only", GUILayout.ExpandHeight(true)) ? 1 : 0;
            GUILayout.EndArea();
        });
        _test.Step();

        // The point lies near the bottom of the area, so it hits the button only if the stretched
        // height is used for input too.
        Press(new Vector2(50, 90));
        _test.Step();

        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Gui_calls_need_the_pass_and_open_groups_are_closed_and_reported()
    {
        var drawn = 0;
        Script(() => GUILayout.BeginArea(new Rect(0, 0, 10, 10)));
        Script(() => GUI.Box(new Rect(0, 0, 5, 5), "after", new GUIStyle()));
        // Reads the list while the pass is still running, so a count of 1 shows that the second
        // script's box was drawn despite the area left open by the first.
        Script(() => drawn = DrawList.Length);

        _test.Step();

        Assert.Throws<InvalidOperationException>(() => GUI.Box(new Rect(0, 0, 1, 1), "outside"));
        Assert.Single(_test.Log, line => line.Contains("left layout groups open"));
        Assert.Equal(1, drawn);
        Assert.Equal("after", Assert.Single(DrawList).text);
    }

    public void Dispose() => _test.Dispose();

    public sealed class GuiScript : Behaviour
    {
        /// <summary>
        /// Starts as an empty action, so OnGUI can run before a callback is assigned.
        /// </summary>
        public Action onGui = static () => { };

        protected override void OnGUI() => onGui();
    }
}
