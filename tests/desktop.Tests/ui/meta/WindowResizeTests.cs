using Platform.Engine;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class WindowResizeTests
{
    /// <summary>
    /// Growing the smallest window to full HD keeps the canvas's size in UI units: only the scale changes, and every
    /// text shown, in the open dialog and below it, draws from the atlas of its size on the new screen at once, as a
    /// dialog opened after the resize does.
    /// </summary>
    [WindowFact]
    public void Texts_shown_through_a_resize_draw_from_the_atlas_of_the_new_size()
    {
        using var game = GameWindow.NewPlayer();
        game.SkipStories();
        game.Boot.Window.Host.Resize(960, 540);
        game.Boot.Window.Capture(5);
        game.Tap("Tabs/Heroes", () => game.IsShown("HeroesPage/MainPanel"));
        game.SkipStories();
        game.Tap("HeroesPage/MainPanel/Tap", () => game.IsShown("HeroInfoDialog/Panel"));
        game.Boot.Window.Capture(30);
        AssertSharp(game, 960);

        game.Boot.Window.Host.Resize(1920, 1080);
        game.Boot.Window.Capture(1);
        AssertSharp(game, 1920);

        game.Tap("HeroInfoDialog/Panel/Close", () => !game.IsShown("HeroInfoDialog/Panel"));
        game.Tap("HeroesPage/MainPanel/Tap", () => game.IsShown("HeroInfoDialog/Panel"));
        game.Boot.Window.Capture(30);
        AssertSharp(game, 1920);
    }

    private static void AssertSharp(GameWindow game, int width)
    {
        Assert.Equal(width, game.Runtime.Screen.width);
        var texts = game.Runtime.Scene.FindObjectsOfType<Text>()
            .Where(t => t.isActiveAndEnabled && t.text.Length > 0 && t.cachedTextGenerator.atlas is not null).ToList();
        Assert.Contains(texts, t => IsIn(t, "HeroInfoDialog"));
        foreach (var text in texts)
        {
            var onScreen = text.fontSizeUsedForBestFit * text.canvas!.scaleFactor;
            var atlas = text.cachedTextGenerator.atlas!.pixelSize;
            Assert.True(atlas >= Math.Min(onScreen, Font.MaxPixelSize) - 1f,
                $"\"{text.text}\" ({text.sceneObject.name}) is {onScreen:0.#} px on a {width} px wide screen but draws from the {atlas} px atlas");
        }
    }

    private static bool IsIn(Component component, string name)
    {
        for (var t = component.transform; t is not null; t = t.parent)
        {
            if (t.sceneObject.name.StartsWith(name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
