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
        var landing = world.EmptyPagesLanding(screen.Runtime);
        root.SetBackground(landing);
        screen.Window.Capture(2);
        var selected = landing.pages.selectionIndex.Value;
        var shopTab = TabCentre(view.sceneObject, "Shop");

        new RootMaintenanceProcessor(root, () => { }, new RootDialogFactory(localization))
            .ProcessMaintenanceException(new MaintenanceException(true, false, "", "", ""));
        screen.Window.Capture(2);
        using var x11 = new X11Client();
        var window = x11.FindWindow(screen.Window.Title);
        x11.SendPointerMove(window, (int)shopTab.X, (int)shopTab.Y);
        x11.SendLeftButton(window, (int)shopTab.X, (int)shopTab.Y, pressed: true);
        Assert.True(screen.Window.RunUntil(() => screen.Runtime.Input.pointerHeld, maxFrames: 30));
        x11.SendLeftButton(window, (int)shopTab.X, (int)shopTab.Y, pressed: false);
        Assert.True(screen.Window.RunUntil(() => !screen.Runtime.Input.pointerHeld, maxFrames: 30));

        screen.Window.RunUntil(() => false, maxFrames: 5);
        Assert.Equal(selected, landing.pages.selectionIndex.Value);
        Assert.True(root.IsAnyExceptionExists());
    }

    /// <summary>The window point (from the top left) at the centre of the bottom panel's tab.</summary>
    private static Vector2 TabCentre(SceneObject rootView, string tab)
    {
        var button = rootView.transform.GetComponentsInChildren<Button>().Single(b => b.sceneObject.name == tab && b.transform.parent!.name == "Tabs");
        var corners = new Vector3[4];
        button.rectTransform.GetWorldCorners(corners);
        var camera = rootView.GetComponent<Canvas>()!.worldCamera;
        var centre = (corners[0] + corners[2]) / 2f;
        var onScreen = camera is null ? centre : camera.WorldToScreenPoint(centre);
        return new Vector2(onScreen.X, ScreenSession.Height - onScreen.Y);
    }
}
