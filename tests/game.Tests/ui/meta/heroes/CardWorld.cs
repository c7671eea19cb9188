/*
 * Builds hero and equipment view models over a MenuWorld and replaces the dialogs they would open
 * with lines of text in Openers, and their hints with ids in Hints. Tests create it through Start,
 * hand out items with Give and then ask for the card, slot, list or dialog they need. The
 * factories are passed to one another, so a list creates its items through Equippable and a slot
 * its card through Card. Dispose ends the menu only, and the view models are left to the caller.
 */
using Orn.Portable.Reference;
using Orn.RxMvvm;
using Trn.Ost.Portable;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

/// <summary>Hero and equipment cards over the offline meta model on the shipped design data, with the dialogs they open recorded.</summary>
public sealed class CardWorld : IDisposable
{
    private CardWorld(MenuWorld menu) => Menu = menu;

    public MenuWorld Menu { get; }

    public Trn.Kap.Meta.Model.MetaModel Model => Menu.Model;

    public List<string> Openers { get; } = [];

    /// <summary>The hints shown, by text id.</summary>
    public List<string> Hints { get; } = [];

    public TooltipManager Tooltips => Menu.Tooltips;

    public HeroId Main => Model.heroes.GetMainHeroId();

    /// <param name="saved">Writes the save the session continues.</param>
    public static async Task<CardWorld> Start(Func<Game.Tests.Meta.Protocol.Offline.OfflineWorld, Task>? saved = null) => new(await MenuWorld.Start(saved));

    public T Ref<T>(string id) where T : EntityRef => Menu.Meta.Reference.Get<T>(new EntityRefId(id));

    /// <summary>A new owned item of the kind in the category.</summary>
    public EquipmentId Give(string equipment, string category = "EquipmentCategoryRef_common")
    {
        // The drop has a single category chance, so the requested category is the only one that
        // can come out.
        var id = Menu.Meta.Rules.equipment.Give(new EquipmentDrop
        {
            equipment = Ref<EquipmentRef>(equipment),
            categoryChances = [new SerializableTuple<EquipmentCategoryRef, long> { key = Ref<EquipmentCategoryRef>(category), value = 1 }],
        });
        // Giving an item through the rules signals nothing by itself; this lets view models that
        // already exist notice it.
        Model.NotifyChanged();
        return id;
    }

    public HeroViewModel Hero(HeroId hero, IObservable<bool> isUpdateEnabled) => Menu.OnMainThread(() => NewHero(hero, isUpdateEnabled), 0);

    /// <summary>The heroes page with full cards; a tapped card records "info" and its hero's id.</summary>
    public HeroesPageViewModel Page() => Menu.OnMainThread(() =>
        new HeroesPageViewModel(Model, NewHero, (hero, _) => Openers.Add($"info {hero.id}"), Menu.Navigator, new Trn.Game.Simulation.Evaluator()), 0);

    /// <summary>
    /// The price buttons of a hero card get a sound manager of their own and a regulator whose
    /// openers do nothing, so a tap on a price the player cannot pay leaves no trace in Openers.
    /// Hero wraps this call in OnMainThread, while Page passes it on as the factory for its cards.
    /// </summary>
    private HeroViewModel NewHero(HeroId hero, IObservable<bool> isUpdateEnabled) => new(
        Model, isUpdateEnabled, hero, Menu.ItemFactory, (price, checks, enabled, isNew, highlighted) => new Trn.Ost.UI.Game.PriceButtonViewModel(
            price, Model, new Game.Tests.BattleView.RecordingSoundManager(), Model.configRef, Menu.ItemFactory, new FundsRegulator(Model, (_, _, _, _) => Task.CompletedTask, (_, _) => Task.CompletedTask),
            checks, enabled, isNew, badge => new NotifyBadgeViewModel(badge), highlighted),
        badge => new NotifyBadgeViewModel(badge), new Trn.Game.Simulation.Evaluator(), Menu.Navigator);

    public EquipmentViewModel Card(EquipmentId item) =>
        new(Model, Menu.Navigator, item, new Trn.Game.Simulation.Evaluator(), Tooltips);

    /// <summary>
    /// Hints are stored by text id and not by translated text, so tests can compare them with the
    /// id constants.
    /// </summary>
    public EquippableItemViewModel Equippable(EquipmentId item, HeroId hero, EquipmentSlotRef slot) =>
        new(Model, Menu.Navigator, item, hero, slot, new Trn.Game.Simulation.Evaluator(), badge => new NotifyBadgeViewModel(badge), Tooltips,
            lid => Hints.Add(lid.id));

    /// <summary>
    /// Records "list", slot and hero, or "info", hero and item. With no item worn the last part is
    /// the null id, which reads -1.
    /// </summary>
    public EquipmentItemSlotViewModel Slot(HeroId hero, EquipmentSlotRef slot) => new(
        Model, Menu.Navigator, hero, slot, Card, (s, h, _) => Openers.Add($"list {s.id.id} {h.id}"), (h, e, _) => Openers.Add($"info {h.id} {e.id}"),
        badge => new NotifyBadgeViewModel(badge));

    public EquipmentListDialogViewModel List(HeroId hero, EquipmentSlotRef slot) =>
        new(Model, slot, hero, Equippable, new Trn.Game.Simulation.Evaluator());

    /// <summary>
    /// A change request is written in the same form as in Slot, so tests expect the same text from
    /// either source.
    /// </summary>
    public EquipmentInfoDialogViewModel Info(HeroId hero, EquipmentId item) =>
        new(hero, item, Model, Card, (s, h, _) => Openers.Add($"list {s.id.id} {h.id}"));

    public void Dispose() => Menu.Dispose();
}
