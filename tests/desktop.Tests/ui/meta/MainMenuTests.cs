/*
 * Draws the main menu from an offline MenuWorld and compares it with stored pictures, once at rest
 * and once with the soft currency's tooltip open. Each test starts the world, then the screen,
 * then the root, lets ShowRoot build the root's view, and only then sets the landing as
 * background. The using declarations undo this in reverse, so the view goes before its root and
 * the world goes last.
 */
using Game.Tests.Ui.Meta;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class MainMenuTests
{
    [WindowFact]
    public async Task A_new_offline_player_sees_home_with_both_currencies_the_nickname_a_badge_and_a_tutorial_highlight()
    {
        using var world = await MenuWorld.Start();
        using var screen = new ScreenSession();
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        using var view = ShowRoot(screen, root);
        using var highlight = world.Navigator.HighlightElement(UIElementIdFactory.BottomBarTab(MainMenuTab.Shop));

        root.SetBackground(world.EmptyPagesLanding(screen.Runtime));

        screen.AssertLooksLike("main_menu", frames: 8);
    }

    [WindowFact]
    public async Task A_tap_on_the_soft_currency_opens_its_tooltip_below_it()
    {
        using var world = await MenuWorld.Start();
        using var screen = new ScreenSession();
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        using var view = ShowRoot(screen, root);
        var landing = world.EmptyPagesLanding(screen.Runtime);
        root.SetBackground(landing);
        // This picture is thrown away; taking it gets the menu drawn before the tooltip is asked
        // for.
        screen.Window.Capture(2);

        ((CurrencyBarItemViewModel)((TopPanelViewModel)landing.topPanel).currencyBar.sc).showTooltip.Execute();

        screen.AssertLooksLike("main_menu_currency_tooltip", frames: 20);
    }

    /// <summary>The root with the game's texts; tooltips go to its layer, as the composition sets it.</summary>
    private static ISceneObjectView ShowRoot(ScreenSession screen, RootViewModel root)
    {
        screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        // The layer belongs to the RootView that CreateChild has just built, so it cannot be set
        // any earlier.
        screen.Binder.tooltipsLayer = view.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        return view;
    }
}
