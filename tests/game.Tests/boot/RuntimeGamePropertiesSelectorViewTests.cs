/*
 * Drives RuntimeGamePropertiesSelectorView as a user would, with simulated frames and pointer
 * presses, and reads the result from the GUI draw list and from onSelect. The constructor sets up
 * two candidates with the first as default and collects the selections in _selected. A press looks
 * its target up in what was last drawn, so a test has to step at least one frame before pressing.
 */
using Platform.Engine;
using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class RuntimeGamePropertiesSelectorViewTests : IDisposable
{
    private readonly Game.Tests.Cheats.CheatFixture _fixture = new();
    private readonly RuntimeGameProperties _embedded = new() { name = "RuntimeGameProperties_DeviceEmbedded" };
    private readonly RuntimeGameProperties _staging = new() { name = "RuntimeGameProperties_Staging" };
    private readonly List<RuntimeGameProperties> _selected = new();

    public RuntimeGamePropertiesSelectorViewTests()
    {
        var selector = new SceneObject(_fixture.Runtime, "selector").AddComponent<RuntimeGamePropertiesSelectorView>();
        selector.runtimeGamePropertiesList = [_embedded, _staging];
        selector.editorDefaultRuntimeProperty = _embedded;
        // Subscribed before any frame runs, so even the earliest selection is collected.
        selector.onSelect.Subscribe(_selected.Add);
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // A frame lasts 0.1 seconds, so ten steps make one second of the countdown.
            _fixture.Runtime.Step(0.1f);
        }
    }

    /// <summary>
    /// Draw calls without text, such as the background, are left out.
    /// </summary>
    private string[] Labels() => _fixture.Runtime.Gui.drawList.Select(c => c.text).Where(t => t.Length > 0).ToArray();

    /// <summary>
    /// Button down and button up take a frame each, so the view sees both states. Single fails the
    /// test when the label is missing or drawn twice.
    /// </summary>
    private void Press(string label)
    {
        var rect = _fixture.Runtime.Gui.drawList.Single(c => c.text == label).rect;
        _fixture.Runtime.Input.SetPointer(rect.center, true);
        Step();
        _fixture.Runtime.Input.SetPointer(rect.center, false);
        Step();
    }

    [Fact]
    public void Without_a_press_the_default_is_chosen_once_about_two_seconds_after_the_first_draw()
    {
        // 18 frames are 1.8 seconds, just short of the choice; the 40 that follow reach 5.8
        // seconds, long enough to show that it is not repeated.
        Step(18);
        Assert.Empty(_selected);

        Step(40);

        Assert.Same(_embedded, Assert.Single(_selected));
        Assert.Equal(["Environments"], Labels());
    }

    [Fact]
    public void Opening_the_list_stops_the_countdown_and_lists_the_candidates_by_their_suffix()
    {
        Step();
        Press("Environments");
        // Four seconds, well past the time at which the default would have been chosen.
        Step(40);

        Assert.Empty(_selected);
        // The part up to the underscore is dropped: "RuntimeGameProperties_Staging" is listed as
        // "Staging".
        Assert.Equal(["DeviceEmbedded", "Staging"], Labels());
        Press("Staging");
        Assert.Same(_staging, Assert.Single(_selected));
    }

    [Fact]
    public void The_list_fills_the_height_between_its_margins_over_a_black_screen()
    {
        Step();
        Press("Environments");
        Step();

        var drawn = _fixture.Runtime.Gui.drawList;
        // The black area is the first draw call, so it lies beneath the buttons, and it covers the
        // whole 1280 by 720 screen.
        Assert.Equal(new Rect(0, 0, 1280, 720), drawn[0].rect);
        Assert.Equal([0, 0, 0, 255], drawn[0].state.background!.pixels.ToArray());
        var buttons = drawn.Where(c => c.text.Length > 0).Select(c => c.rect).ToArray();
        Assert.Equal(buttons[0].height, buttons[1].height);
        // The last button has to end at 654, compared to three decimals because the heights are
        // computed as floats.
        Assert.Equal(720 - 50 - 16, buttons[1].yMax, 3);
    }

    public void Dispose() => _fixture.Dispose();
}
