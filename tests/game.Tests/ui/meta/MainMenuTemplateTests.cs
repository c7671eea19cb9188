/*
 * Binds the shipped menu templates to real view models and checks both directions: clicks reaching
 * the view models, and highlights reaching the scene objects. ShowMenu builds the root view in a
 * content run time and puts the landing screen in it, while the model and the recording openers
 * come from MenuWorld. Scene objects are found by path, so renaming a node in a template breaks
 * these tests. Locals are disposed in reverse order, which takes the view down before the root,
 * the content and the world.
 */
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Meta;

/// <summary>The shipped main menu templates bound to the landing screen over the offline meta model; buttons are clicked as the pointer would.</summary>
public sealed class MainMenuTemplateTests
{
    private const string Menu = "Background/LandingScreen/Content/";

    /// <summary>
    /// Runs once, before the first test, so that the templates' component types are known when a
    /// view is created.
    /// </summary>
    static MainMenuTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Theory]
    [InlineData("BottomPanel/BottomPanel/Tabs/Heroes", "tab Heroes")]
    [InlineData("BottomPanel/BottomPanel/Tabs/Home", "tab Home")]
    [InlineData("TopPanel/TopPanel/Settings", "settings")]
    [InlineData("TopPanel/TopPanel/Player/TopBarPlayer", "player")]
    [InlineData("TopPanel/TopPanel/Currencies/CurrencyBar/Items/Hard/Item/Plus", "store")]
    [InlineData("TopPanel/TopPanel/Currencies/CurrencyBar/Items/Soft", "tooltip")]
    public async Task Each_button_of_the_menu_reaches_its_view_model(string button, string expected)
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        var (view, landing) = ShowMenu(world, content, root);
        using var menu = view;
        var soft = (CurrencyBarItemViewModel)((TopPanelViewModel)landing.topPanel).currencyBar.sc;
        var tooltips = 0;
        // Tooltips leave no trace in the recording openers, so they are counted on the soft
        // currency item directly.
        using var watch = soft.tooltipSubview.Subscribe(_ => tooltips++);
        // Starting from Shop, which no row clicks, makes a click on Home or Heroes a visible
        // change of tab.
        world.Navigator.selectedBottomTab = MainMenuTab.Shop;

        var target = view.sceneObject.transform.Find(Menu + button)!.sceneObject.GetComponent<Button>()!;
        target.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });

        // An opener entry can carry arguments, such as "player" followed by an id, race and token
        // state; only its first word is compared.
        var effects = new List<string>(world.Openers.Select(opener => opener.Split(' ')[0]));
        if (world.Navigator.selectedBottomTab != MainMenuTab.Shop)
        {
            effects.Add("tab " + world.Navigator.selectedBottomTab);
        }

        effects.AddRange(Enumerable.Repeat("store", world.BankShown));
        effects.AddRange(Enumerable.Repeat("tooltip", tooltips));
        // Comparing the whole list proves that the click had its own effect once and set off none
        // of the others.
        Assert.Equal([expected], effects);
        // Problems reported while binding the templates or handling the click would appear in this
        // log.
        Assert.Empty(content.Log);
    }

    [Fact]
    public async Task A_highlighted_tab_clips_its_glare_to_its_mask_while_the_highlight_lasts()
    {
        using var world = await MenuWorld.Start();
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        using var root = new RootViewModel(MenuWorld.PageCloseTimeout);
        var (view, _) = ShowMenu(world, content, root);
        using var menu = view;
        var tab = view.sceneObject.transform.Find(Menu + "BottomPanel/BottomPanel/Tabs/Heroes")!;
        var mask = tab.Find("Clip")!.sceneObject.GetComponent<RectMask2D>()!;
        var glare = tab.Find("Clip/Glare")!.sceneObject;

        var highlight = world.Navigator.HighlightElement(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes));
        // No frame is stepped after highlighting or after the token is disposed, so the bindings
        // have to apply both changes immediately.
        Assert.True(mask.enabled && glare.activeSelf && tab.Find("Highlight")!.sceneObject.activeSelf);
        highlight.Dispose();

        // Fails if either one stays on, since a glare without its mask would be drawn outside the
        // tab.
        Assert.False(mask.enabled || glare.activeSelf);
    }

    private static (ISceneObjectView view, Trn.UI.Meta.LandingScreenViewModel landing) ShowMenu(MenuWorld world, ContentRuntime content, RootViewModel root)
    {
        // The screen size is set before the view exists, so the layout starts from 1280 by 720.
        content.Runtime.Screen.width = 1280;
        content.Runtime.Screen.height = 720;
        var binder = new TypedBinder { localization = new TableLocalization([]) };
        var view = binder.CreateChild(root, null, _ => "ui/Root");
        // The tooltip layer belongs to the root view, so it can be taken only after that view is
        // created, and it is set before the landing screen is bound.
        binder.tooltipsLayer = view.sceneObject.GetComponent<RootView>()!.tooltipsLayer;
        var landing = world.EmptyPagesLanding(content.Runtime);
        root.SetBackground(landing);
        // One frame lets the newly bound screen settle before a test looks up its nodes. The
        // caller owns the returned view and must dispose it.
        content.Runtime.Step(0.05f);
        return (view, landing);
    }
}
