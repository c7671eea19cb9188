using System.Numerics;
using Game.Tests.Fixtures;
using Game.Tests.Meta.ValueUpgrade;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>The shipped heroes page template over a page of real cards, on a 1280 by 720 canvas.</summary>
public sealed class HeroesPageTemplateTests
{
    private const int Roster = 300;

    static HeroesPageTemplateTests() => TemplateComponentTypes.RegisterAll(typeof(TypedBinder).Assembly);

    [Fact]
    public async Task A_roster_of_hundreds_makes_the_cards_of_the_rows_in_view_only_and_the_wheel_brings_the_cards_of_the_rows_after()
    {
        using var world = await CardWorld.Start();
        world.Menu.OnMainThread(() =>
        {
            world.Menu.Meta.Rules.inventory.Give(new EntityRefId("HeroRef_dummy"), Roster);
            world.Model.NotifyChanged();
            return 0;
        });
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        using var page = world.Page();
        page.TrySetEnabled(true);
        content.Runtime.MakeCurrent();
        var canvas = SceneObject.CreateUI(content.Runtime, "Canvas");
        canvas.AddComponent<Canvas>();
        canvas.rectTransform!.sizeDelta = new Vector2(1280f, 720f);
        var binder = new TypedBinder { localization = new TableLocalization([]), tooltipsLayer = SceneObject.CreateUI(content.Runtime, "Tooltips").rectTransform };
        using var view = binder.CreateChild(page, canvas.transform);
        content.Runtime.Step(1f / 60f);
        var list = view.sceneObject.GetComponentInChildren<VirtualList>()!;

        // Three rows of five reach into the view; the ten placeholders stay apart from the cards.
        Assert.Equal(Roster, page.items.Count);
        Assert.Equal(15, Cards(list).Count);
        TapFirstCard(list);

        var wheel = new PointerEventData(null) { scrollDelta = new Vector2(0f, -1f) };
        for (var notch = 0; notch < 60; notch++)
        {
            list.OnScroll(wheel);
            content.Runtime.Step(1f / 60f);
        }

        Assert.Equal(25, list.headIndex);
        Assert.InRange(Cards(list).Count, 15, 20);
        TapFirstCard(list);
        // Scrolled back and forth, the pool keeps what was made: a few rows' worth, not the roster.
        Assert.InRange(Children(list).Count(child => child.name == "Card(Clone)"), 15, 25);
        Assert.Equal([$"info {page.items[0].heroId.id}", $"info {page.items[25].heroId.id}"], world.Openers);
        Assert.Empty(content.Log);
    }

    private static List<SceneObject> Cards(VirtualList list) =>
        Children(list).Where(card => card.activeSelf && card.name == "Card(Clone)").ToList();

    private static IEnumerable<SceneObject> Children(VirtualList list) =>
        Enumerable.Range(0, list.transform.childCount).Select(i => list.transform.GetChild(i).sceneObject);

    // The top row's leftmost card, as a player finds the first card shown.
    private static void TapFirstCard(VirtualList list)
    {
        var first = Cards(list).OrderByDescending(card => card.transform.localPosition.Y).ThenBy(card => card.transform.localPosition.X).First();
        first.transform.Find("Tap")!.sceneObject.GetComponent<Button>()!.OnPointerClick(new PointerEventData(null) { button = PointerButton.Left });
    }
}
