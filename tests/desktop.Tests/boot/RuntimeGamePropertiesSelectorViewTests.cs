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
        screen.Window.Host.Open();
        screen.Window.RunUntil(() => false, maxFrames: 2);
        // Game time stops so that a busy machine's slow frames cannot run the countdown out before the press.
        screen.Runtime.Time.timeScale = 0f;
        using var x11 = new X11Client();
        var window = x11.FindWindow(screen.Window.Title);

        // The button's middle: the area at a quarter of the width and a fifth of the height, padded, 100 high.
        // A busy display can drop events sent before the window is viewable, so each is sent again until it is seen.
        var start = screen.Runtime.Input.pointerPosition;
        Assert.True(SendUntil(screen, () => x11.SendPointerMove(window, 640, 144 + 16 + 50), () => screen.Runtime.Input.pointerPosition != start));
        Assert.True(SendUntil(screen, () => x11.SendLeftButton(window, 640, 210, pressed: true), () => screen.Runtime.Input.pointerHeld));
        Assert.True(SendUntil(screen, () => x11.SendLeftButton(window, 640, 210, pressed: false), () => !screen.Runtime.Input.pointerHeld));
        Assert.True(screen.Window.RunUntil(() => screen.Runtime.Gui.drawList.Any(c => c.text == "Staging")));
        x11.SendPointerMove(window, 20, 20);

        screen.AssertLooksLike("properties_selector_open");
        Assert.Empty(selected);
    }

    private static bool SendUntil(ScreenSession screen, Action send, Func<bool> seen)
    {
        for (var attempt = 0; attempt < 10; attempt++)
        {
            send();
            if (screen.Window.RunUntil(seen, maxFrames: 30))
            {
                return true;
            }
        }

        return false;
    }
}
