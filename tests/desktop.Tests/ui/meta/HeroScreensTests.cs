/*
 * Opens the equipment lists, info dialogs, hero cards and hero tooltip in a window and checks them
 * both as named pictures and by measured rectangles. Each test starts its own MetaScopeScreen; the
 * equipment tests change state through its Rules, call NotifyChanged on the main thread so that
 * the model hears of the change, and only then open the dialog. Give hands out an item and returns
 * the slot it fits, which the list dialog is opened with. Cards, ShownHint and ShownTooltip search
 * the scene afresh on each call, so they also serve as conditions polled while frames run.
 */
using System.Numerics;
using System.Reactive.Linq;
using Orn.DI;
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Desktop.Tests.Ui.Meta;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so the tests that open windows under
/// this name take turns.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroScreensTests
{
    [WindowFact]
    public async Task The_list_of_a_slot_shows_its_fitting_items_best_first_and_marks_the_worn_one()
    {
        using var screen = await MetaScopeScreen.Start();
        // The items come as common, epic, rare: neither rising nor falling in quality, so a list
        // left in the order of giving would not pass for a sorted one.
        var (common, weapon) = Give(screen, "EquipmentRef_sword", "EquipmentCategoryRef_common");
        Give(screen, "EquipmentRef_sword", "EquipmentCategoryRef_epic");
        Give(screen, "EquipmentRef_bow", "EquipmentCategoryRef_rare");
        var hero = screen.Model.heroes.GetMainHeroId();
        screen.Rules.equipment.Equip(common, hero);
        // Equip goes straight to the rules, after the last notification sent by Give, so the model
        // needs another one before the dialog reads it.
        screen.OnMainThread(screen.Model.NotifyChanged);

        screen.OnMainThread(() => screen.Scope.Resolve<ShowEquipmentDialog>()(weapon, hero, CancellationToken.None));

        screen.Screen.AssertLooksLike("equipment_list", frames: 20);

        // The worn item's equip button is drawn disabled; a tap on it says why.
        var worn = Cards(screen).Single(card => card.Find("Card/Worn")!.sceneObject.activeInHierarchy);
        using var pointer = new WindowPointer(screen.Screen.Window);
        // Click succeeds only once the condition holds, so the hint has to appear as a result of
        // the tap on the disabled button.
        Assert.True(pointer.Click(worn.Find("Equip")!.sceneObject, () => ShownHint(screen) is not null), "a tap on the worn item's equip button said nothing");
        // The hint has to outlive the parking of the pointer: the picture and the overlap check
        // below both need it shown.
        pointer.Park();
        screen.Screen.AssertLooksLike("equipment_list_worn_hint", frames: 10);

        // The hint keeps clear of the dialog's title, its close button and every equip button.
        var dialog = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name.StartsWith("EquipmentListDialog", StringComparison.Ordinal));
        // Covered also reports "off screen" when a corner of the hint leaves the root canvas, so
        // an empty result proves both that no named part is overlapped and that the hint is wholly
        // visible.
        Assert.Empty(HintPlace.Covered(dialog, ShownHint(screen)!, "Ribbon", "Close", "Equip"));
    }

    [WindowFact]
    public async Task A_tap_on_an_item_of_the_list_shows_its_stats_beside_it_clear_of_the_item_and_the_dialogs_title()
    {
        using var screen = await MetaScopeScreen.Start();
        // Common items: no drawn extra stat changes the picture from run to run.
        var (_, weapon) = Give(screen, "EquipmentRef_sword", "EquipmentCategoryRef_common");
        Give(screen, "EquipmentRef_bow", "EquipmentCategoryRef_common");
        screen.OnMainThread(() => screen.Scope.Resolve<ShowEquipmentDialog>()(weapon, screen.Model.heroes.GetMainHeroId(), CancellationToken.None));
        // Both cards must be there before the loop, which takes them by index and would throw on a
        // shorter list.
        Assert.True(screen.Screen.Window.RunUntil(() => Cards(screen).Count == 2, maxFrames: 120));

        using var pointer = new WindowPointer(screen.Screen.Window);
        // Single demands exactly one match, so the ribbon is pinned down by its grandparent, the
        // dialog, and not by its name alone.
        var ribbon = screen.RootTransform.GetComponentsInChildren<Transform>()
            .Single(t => t.name == "Ribbon" && t.parent?.parent?.name.StartsWith("EquipmentListDialog", StringComparison.Ordinal) == true);
        // The title and the layer are measured once, as they stay put; card and tooltip are
        // measured anew for each tap.
        var (title, layer) = (WorldRect(ribbon), WorldRect(screen.Screen.Binder.tooltipsLayer!));
        for (var index = 0; index < 2; index++)
        {
            var card = Cards(screen)[index].Find("Card")!;
            Assert.True(pointer.Click(card.Find("Border")!.sceneObject, () => ShownTooltip(screen) is not null), $"a tap on card {index} showed no tooltip");
            pointer.Park();
            if (index == 0)
            {
                screen.Screen.AssertLooksLike("equipment_list_item_stats", frames: 20);
            }

            // The condition is never true, so this simply runs ten frames to let the tooltip take
            // its place before it is measured.
            screen.Screen.Window.RunUntil(() => false, maxFrames: 10);
            var (tooltip, item) = (WorldRect(ShownTooltip(screen)!.transform), WorldRect(card));
            Assert.False(tooltip.Overlaps(item), $"card {index}'s tooltip {tooltip} covers the card {item}");
            Assert.False(tooltip.Overlaps(title), $"card {index}'s tooltip {tooltip} covers the title {title}");
            // The two must share some height. For a card from 100 to 200, a tooltip from 180 to
            // 300 passes, while one from 210 to 300 fails because 210 is not below 200. As they do
            // not overlap either, the tooltip can only be to the left or right.
            Assert.True(tooltip.yMax > item.yMin && tooltip.yMin < item.yMax, $"card {index}'s tooltip {tooltip} is not beside the card {item}");
            Assert.True(tooltip.xMin >= layer.xMin && tooltip.xMax <= layer.xMax && tooltip.yMin >= layer.yMin && tooltip.yMax <= layer.yMax,
                $"card {index}'s tooltip {tooltip} leaves the screen {layer}");

            // A tap on the title hides it before the next card's shows.
            Assert.True(pointer.Click(ribbon.sceneObject, () => ShownTooltip(screen) is null), $"card {index}'s tooltip stayed after a tap elsewhere");
        }

        static Rect WorldRect(Transform transform) => ((RectTransform)transform).GetWorldRect();
    }

    [WindowFact]
    public async Task The_info_dialog_shows_the_worn_item_with_its_stats_and_the_ways_to_change_or_remove_it()
    {
        using var screen = await MetaScopeScreen.Start();
        var (sword, _) = Give(screen, "EquipmentRef_sword", "EquipmentCategoryRef_rare");
        // A second item for the same slot gives the dialog something to change to; the next test
        // leaves it out.
        Give(screen, "EquipmentRef_bow", "EquipmentCategoryRef_common");
        var hero = screen.Model.heroes.GetMainHeroId();
        // Worn by the rules alone: the offline server never heard of the given items.
        screen.Rules.equipment.Equip(sword, hero);
        screen.OnMainThread(screen.Model.NotifyChanged);

        screen.OnMainThread(() => screen.Scope.Resolve<ShowEquipmentInfoDialog>()(hero, sword, CancellationToken.None));

        screen.Screen.AssertLooksLike("equipment_info", frames: 20);
    }

    [WindowFact]
    public async Task The_info_dialog_of_the_only_item_for_its_slot_shows_its_remove_button_centred()
    {
        using var screen = await MetaScopeScreen.Start();
        var (sword, _) = Give(screen, "EquipmentRef_sword", "EquipmentCategoryRef_common");
        var hero = screen.Model.heroes.GetMainHeroId();
        screen.Rules.equipment.Equip(sword, hero);
        screen.OnMainThread(screen.Model.NotifyChanged);

        screen.OnMainThread(() => screen.Scope.Resolve<ShowEquipmentInfoDialog>()(hero, sword, CancellationToken.None));

        screen.Screen.AssertLooksLike("equipment_info_nothing_to_change", frames: 20);
        // The parent's name is checked too, since Single throws if another object called Unequip
        // matches.
        var remove = screen.RootTransform.GetComponentsInChildren<Transform>().Single(t => t.name == "Unequip" && t.parent?.name == "Buttons");
        var dialog = remove.parent!.parent!;
        // The last argument is a tolerance: centres at 400 and 400.8 count as equal, 400 and 402
        // do not.
        Assert.Equal(((RectTransform)dialog).GetWorldRect().center.X, ((RectTransform)remove).GetWorldRect().center.X, 1f);
    }

    [WindowFact]
    public async Task A_full_a_light_and_a_dimmed_pickable_card_side_by_side()
    {
        using var screen = await MetaScopeScreen.Start();
        var hero = screen.Model.heroes.GetMainHeroId();
        var always = Observable.Return(true);
        // The views are built on the main thread, 240 units apart, and each returned disposable
        // releases a view together with its view model.
        var shown = screen.OnMainThread(() => new IDisposable[]
        {
            Show(screen, screen.Scope.Resolve<HeroViewModelFactory>()(hero, always), "Hero", -240),
            Show(screen, screen.Scope.Resolve<HeroBasicViewModelFactory>()(screen.Scope.Resolve<IReference>().Get<HeroRef>(new EntityRefId("HeroRef_sorcerer")), always), "HeroBasic", 0),
            Show(screen, screen.Scope.Resolve<MultipleSelectableHeroFactory>()(hero, always, Observable.Return(false), _ => { }, Observable.Return(false)), "MultipleSelectableHero", 240),
        });

        screen.Screen.AssertLooksLike("hero_cards", frames: 10);
        foreach (var view in shown)
        {
            view.Dispose();
        }
    }

    [WindowFact]
    public async Task The_hero_tooltip_lists_the_heroes_stats_beside_its_card_with_its_arrow_pointing_at_it()
    {
        using var screen = await MetaScopeScreen.Start();
        var hero = screen.Model.heroes.GetMainHeroId();
        using var cardModel = screen.OnMainThread(() => screen.Scope.Resolve<HeroViewModelFactory>()(hero, Observable.Return(true)));
        using var card = screen.Screen.Binder.CreateChild(cardModel, screen.RootTransform, _ => "Hero");
        // The card takes the layer's place among the siblings, so the tooltips layer comes after
        // it and is drawn over it.
        card.sceneObject.transform.SetSiblingIndex(screen.Screen.Binder.tooltipsLayer!.GetSiblingIndex());
        var origin = card.sceneObject.rectTransform!;
        // Anchored to the middle of the left edge, the card leaves room on its right, the first
        // side offered to the tooltip.
        origin.anchorMin = origin.anchorMax = new Vector2(0, 0.5f);
        origin.anchoredPosition = new Vector2(200, 20);
        var tooltip = (HeroInfoTooltipViewModel)screen.OnMainThread(() => screen.Scope.Resolve<ITooltipFactory>().Create(Tooltips.HeroInfo(hero)));
        var prototype = screen.Screen.Runtime.Resources.Load<ObjectTemplate>("HeroInfoTooltip")!.Instantiate(null);
        // The prototype is only a pattern for the binding, so it is hidden to keep it out of the
        // picture.
        prototype.SetActive(false);
        using var binding = new System.Reactive.Disposables.CompositeDisposable();
        // Observable.Return gives this one tooltip and completes, so no later value replaces it
        // while the picture is taken.
        screen.Screen.Binder.BindTooltipToObservable(Observable.Return<HeroInfoTooltipViewModel?>(tooltip), prototype.rectTransform!, origin,
            [TooltipRelativeSide.Right, TooltipRelativeSide.Left], binding);

        screen.Screen.AssertLooksLike("tooltip_hero_info", frames: 20);
        tooltip.Dispose();
    }

    /// <summary>
    /// A sibling index counts within one parent, so this order is the list's order only while the
    /// cards share a container.
    /// </summary>
    private static List<Transform> Cards(MetaScopeScreen screen) =>
        screen.RootTransform.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("EquippableItem", StringComparison.Ordinal) && t.sceneObject.activeInHierarchy)
            .OrderBy(t => t.GetSiblingIndex()).ToList();

    /// <summary>
    /// Searches from every root of the scene, not just below RootTransform, and gives null while no
    /// hint is shown.
    /// </summary>
    private static SceneObject? ShownHint(MetaScopeScreen screen) =>
        screen.Screen.Runtime.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Transform>())
            .FirstOrDefault(node => node.sceneObject.name == "TextHint" && node.sceneObject.activeInHierarchy)?.sceneObject;

    private static SceneObject? ShownTooltip(MetaScopeScreen screen) =>
        screen.RootTransform.GetComponentsInChildren<TooltipView>().Select(view => view.sceneObject).FirstOrDefault(o => o.activeInHierarchy);

    /// <summary>
    /// The drop has a single category with weight 1, so the draw can only give the category asked
    /// for. The slot comes from the item's reference entry, which must have one.
    /// </summary>
    private static (EquipmentId id, EquipmentSlotRef slot) Give(MetaScopeScreen screen, string equipment, string category)
    {
        var reference = screen.Scope.Resolve<IReference>();
        var kind = reference.Get<EquipmentRef>(new EntityRefId(equipment));
        var id = screen.Rules.equipment.Give(new EquipmentDrop
        {
            equipment = kind,
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = reference.Get<EquipmentCategoryRef>(new EntityRefId(category)), value = 1 }],
        });
        screen.OnMainThread(screen.Model.NotifyChanged);
        return (id, kind.slot!);
    }

    /// <summary>The card's view on the test canvas, centred with the given horizontal offset; the view owns its view model.</summary>
    private static IDisposable Show<T>(MetaScopeScreen screen, T viewModel, string template, float x)
        where T : IDisposable
    {
        var view = screen.Screen.Show(template, viewModel);
        var rect = view.sceneObject.rectTransform!;
        // Centred whatever the template's own anchor: the pickable card is pinned by its top-left corner for its grid.
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0.5f);
        // With anchors and pivot all in the centre, x is the distance between the card's centre
        // and its parent's: -240 puts it 240 units to the left.
        rect.anchoredPosition = new Vector2(x, 0);
        // Disposed in the order given, so the view lets go before its view model ends.
        return new System.Reactive.Disposables.CompositeDisposable(view, viewModel);
    }
}
