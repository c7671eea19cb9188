using Orn.DI;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;
using Trn.Meta.Views;

namespace Desktop.Tests.Ui.Meta;

[Collection(WindowCollection.Name)]
public sealed class AbilityScreensTests
{
    /// <summary>The page as the landing screen makes it, on the canvas alone: the tab's own golden path goes through the menu later.</summary>
    [WindowFact]
    public async Task The_abilities_page_shows_the_deck_above_one_pool_per_category()
    {
        using var screen = await MetaScopeScreen.Start();
        using var page = screen.OnMainThread(() => screen.Scope.Resolve<AbilityPageViewModelFactory>()());
        using var view = screen.Screen.Show("AbilitiesPage", page);
        // Where the landing screen puts its pages: between the top panel and the tab bar.
        var rect = view.sceneObject.rectTransform!;
        (rect.offsetMin, rect.offsetMax) = (new System.Numerics.Vector2(0, 72), new System.Numerics.Vector2(0, -72));

        screen.Screen.AssertLooksLike("abilities_page", frames: 10);
    }

    [WindowFact]
    public async Task A_locked_abilitys_window_says_how_to_unlock_it_where_its_price_would_be()
    {
        using var screen = await MetaScopeScreen.Start();
        var meteor = screen.Scope.Resolve<IReference>().Get<AbilityRef>(new EntityRefId("AbilityRef_meteor"));

        screen.OnMainThread(() => screen.Scope.Resolve<IAbilityWindowProvider>().ShowAbilityInfo(meteor, CancellationToken.None));

        screen.Screen.AssertLooksLike("ability_window_locked", frames: 20);
    }
}
