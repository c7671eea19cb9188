using Platform.Engine;
using Trn.Ost;

namespace Desktop.Tests.Boot;

[Collection(WindowCollection.Name)]
public sealed class RuntimeGamePropertiesSelectorViewTests
{
    private static RuntimeGamePropertiesSelectorView Selector(ScreenSession screen)
    {
        var selector = new SceneObject(screen.Runtime, "selector").AddComponent<RuntimeGamePropertiesSelectorView>();
        string[] names = ["RuntimeGameProperties_DeviceEmbedded", "RuntimeGameProperties_Staging", "RuntimeGameProperties_LocalServer"];
        selector.runtimeGamePropertiesList = names.Select(name => new RuntimeGameProperties { name = name }).ToList();
        selector.editorDefaultRuntimeProperty = selector.runtimeGamePropertiesList[0];
        return selector;
    }

    [WindowFact]
    public void Closed_the_selector_offers_its_environments_button_over_a_black_screen()
    {
        using var screen = new ScreenSession();
        Selector(screen);

        screen.AssertLooksLike("properties_selector_closed");
    }

    [WindowFact]
    public void Open_the_selector_lists_the_candidates_by_their_suffix_filling_the_height()
    {
        using var screen = new ScreenSession();
        var selected = new List<RuntimeGameProperties>();
        Selector(screen).onSelect.Subscribe(selected.Add);
        screen.Window.Open();
        screen.Window.RunUntil(() => false, maxFrames: 2);
        // Game time stops so that a busy machine's slow frames cannot run the countdown out before the press.
        screen.Runtime.Time.timeScale = 0f;
        using var x11 = new X11Client();
        var window = x11.FindWindow(screen.Window.Title);

        // The button's middle: the area at a quarter of the width and a fifth of the height, padded, 100 high.
        // Other test windows on the shared display move the real pointer over this one and a busy display can drop
        // events, so the whole click is tried again until the list shows.
        Assert.True(Click(screen, x11, window, 640, 210, () => screen.Runtime.Gui.drawList.Any(c => c.text == "Staging")));
        x11.SendPointerMove(window, 20, 20);

        screen.AssertLooksLike("properties_selector_open");
        Assert.Empty(selected);
    }

    private static bool Click(ScreenSession screen, X11Client x11, ulong window, int x, int y, Func<bool> done)
    {
        for (var attempt = 0; attempt < 10 && !done(); attempt++)
        {
            x11.SendPointerMove(window, x, y);
            x11.SendLeftButton(window, x, y, pressed: true);
            screen.Window.RunUntil(() => screen.Runtime.Input.pointerHeld, maxFrames: 30);
            x11.SendPointerMove(window, x, y);
            x11.SendLeftButton(window, x, y, pressed: false);
            screen.Window.RunUntil(() => !screen.Runtime.Input.pointerHeld && done(), maxFrames: 30);
        }

        return done();
    }
}
