using Game.Tests.Fixtures;
using Game.Tests.Ui.Meta;
using Orn.Localization;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class MainMenuTests
{
    [WindowFact]
    public async Task A_new_offline_player_sees_home_with_both_currencies_the_nickname_a_badge_and_a_tutorial_highlight()
    {
        using var world = await MenuWorld.Start();
        using var screen = new ScreenSession();
        screen.Binder.localization = new Localization(new Locale("en", string.Empty, string.Empty), new ResourcesLocalizationSource("LocaleMap"));
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        using var view = screen.Binder.CreateChild(root, null, _ => "ui/Root");
        using var highlight = world.Navigator.HighlightElement(UIElementIdFactory.BottomBarTab(MainMenuTab.Shop));

        var landing = MainThreadCall.Run(screen.Runtime, () => new LandingScreenViewModel(
            TimeSpan.FromMilliseconds(MenuWorld.PageCloseTimeout), world.Model.configRef.cacheLandingPages, world.Navigator, world.TopPanel, world.BottomPanel,
            () => new QuestsViewModel(), () => new EmptyPageViewModel(), () => new EmptyPageViewModel(), () => new EmptyPageViewModel(), () => new EmptyPageViewModel()));
        root.SetBackground(landing);

        screen.AssertLooksLike("main_menu", frames: 8);
    }
}
