/*
 * Checks that a maintenance dialog blocks the menu behind it, using real pointer events sent to
 * the window through X11. The same tab is tapped twice, once before the dialog and once under it,
 * and a listener counts the clicks that arrive. The count must go to one and stay there.
 */
using System.Numerics;
using Game.Tests.Ui.Meta;
using Orn.Localization;
using Platform.Engine;
using Trn.Kap.Meta;
using Trn.Ost;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Root;

[Collection(WindowCollection.Name)]
public sealed class ExceptionDialogModalityTests
{
    [WindowFact]
    public async Task A_maintenance_dialog_over_the_main_menu_dims_it_and_takes_a_tap_on_a_tab_behind_it()
    {
        using var world = await MenuWorld.Start();
        using var screen = new ScreenSession();
        var localization = screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        // Set before the landing page becomes the background, so the views bound for it already
        // find the layer.
        screen.Binder.tooltipsLayer = view.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        var landing = world.EmptyPagesLanding(screen.Runtime);
        root.SetBackground(landing);
        screen.Window.Capture(2);
        var shopTab = Tab(view.sceneObject, "Shop");
        var taps = 0;
        shopTab.onClick.AddListener(() => taps++);
        using var x11 = new X11Client();
        var window = x11.FindWindow(screen.Window.Title);
        // This first tap proves that the computed point really hits the tab. Without it, an
        // unchanged count later could just mean that the tap missed.
        Tap(screen, x11, window, Centre(view.sceneObject, shopTab));
        Assert.Equal(1, taps);

        new RootMaintenanceProcessor(root, () => { }, new RootDialogFactory(localization), static url => Application.OpenURL(url))
            .ProcessMaintenanceException(new MaintenanceException(true, false, "", "", ""));
        // Frames have to run so that the dialog is on screen before the second tap.
        screen.Window.Capture(2);
        Tap(screen, x11, window, Centre(view.sceneObject, shopTab));

        Assert.Equal(1, taps);
        Assert.True(root.IsAnyExceptionExists());
    }

    /// <summary>
    /// X11 events reach the window some frames after they are sent, so press and release each wait
    /// until the input state shows them. The last three frames give a click time to reach its
    /// listener before the caller reads the count.
    /// </summary>
    private static void Tap(ScreenSession screen, X11Client x11, ulong window, Vector2 at)
    {
        x11.SendPointerMove(window, (int)at.X, (int)at.Y);
        x11.SendLeftButton(window, (int)at.X, (int)at.Y, pressed: true);
        Assert.True(screen.Window.RunUntil(() => screen.Runtime.Input.pointerHeld, maxFrames: 30));
        x11.SendLeftButton(window, (int)at.X, (int)at.Y, pressed: false);
        Assert.True(screen.Window.RunUntil(() => !screen.Runtime.Input.pointerHeld, maxFrames: 30));
        screen.Window.RunUntil(() => false, maxFrames: 3);
    }

    /// <summary>
    /// Single throws when no button or more than one matches, so a renamed tab fails here and not
    /// as a missed tap.
    /// </summary>
    private static Button Tab(SceneObject rootView, string tab) =>
        rootView.transform.GetComponentsInChildren<Button>().Single(b => b.sceneObject.name == tab && b.transform.parent!.name == "Tabs");

    /// <summary>The window point (from the top left) at the button's centre.</summary>
    private static Vector2 Centre(SceneObject rootView, Button button)
    {
        var corners = new Vector3[4];
        button.rectTransform.GetWorldCorners(corners);
        var camera = rootView.GetComponent<Canvas>()!.worldCamera;
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre. Without a
        // camera the world corners already are screen pixels. Screen y grows upwards and window y
        // downwards, hence the subtraction: 100 above the bottom becomes Height - 100 from the
        // top.
        var centre = (corners[0] + corners[2]) / 2f;
        var onScreen = camera is null ? centre : camera.WorldToScreenPoint(centre);
        return new Vector2(onScreen.X, ScreenSession.Height - onScreen.Y);
    }
}
