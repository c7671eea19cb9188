/*
 * Runs the hero info dialog's view model over HeroWorld, whose factories log the abilities asked
 * for and the screens opened, and checks the ability card, equipment slots, power-up button, badge
 * and tooltip. One test also binds the dialog to a HeroInfoDialogView on a headless canvas. Heroes
 * and their ranks are set up before world.Info builds the dialog. Dialogs made from one world
 * share its tooltip manager, which the tooltip test depends on.
 */
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Game;
using Trn.Ost.UI.Meta;
using Trn.Reference;

namespace Game.Tests.Ui.Meta.Heroes;

public sealed class HeroInfoDialogViewModelTests
{
    /// <summary>
    /// Subscribes and lets go at once, so the result is the last value the stream pushes during
    /// Subscribe itself. Later values are missed, and a stream that stays silent gives default(T),
    /// which is false for a bool.
    /// </summary>
    private static T Latest<T>(IObservable<T> stream)
    {
        T value = default!;
        using (stream.Subscribe(next => value = next))
        {
        }

        return value;
    }

    [Fact]
    public async Task A_hero_without_a_linked_ability_has_no_card_its_slots_follow_its_category_and_the_button_opens_its_power_up()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        var asked = new List<AbilityRef>();
        using var dialog = world.Info(dummy, asked);

        Assert.Null(dialog.ability);
        // The factory adds each ability it is asked for to this list, so an empty list proves the
        // dialog did not try to build a card.
        Assert.Empty(asked);
        Assert.Equal(world.Model.heroes.GetRef(dummy).category!.suitableEquipments!.Count, dialog.slots.Count);
        Assert.Equal(dummy, dialog.mainHero.heroId);
        Assert.True(Latest(dialog.canPowerup));
        dialog.onUpgradeClick.Execute();
        Assert.Equal([$"power-up {dummy.id}"], world.Opened);
    }

    [Fact]
    public async Task A_hero_with_a_linked_ability_shows_its_card_and_disposes_it_with_the_dialog()
    {
        using var world = await HeroWorld.Start();
        var asked = new List<AbilityRef>();
        var dialog = world.Info(HeroId.Main, asked);
        var card = (HeroWorld.TestAbility)dialog.ability!;

        Assert.Equal([world.Model.heroes.GetRef(HeroId.Main).linkedAbility!], asked);
        dialog.Dispose();
        Assert.True(card.disposed);
    }

    [Fact]
    public async Task At_the_maximum_rank_there_is_no_power_up_and_the_badge_follows_the_next_rank_mark()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        // The rank goes in before the dialog is built, so the very first value of canPowerup
        // already reflects the maximum.
        world.SetRank(dummy, world.Model.heroes.GetMaxRank());
        using var dialog = world.Info(dummy, []);

        Assert.False(Latest(dialog.canPowerup));
        Assert.Equal(world.Model.badges.hero.heroNextRank.IsNew(dummy), Latest(dialog.runkUpBadge.isNew));
    }

    [Fact]
    public async Task A_tooltip_left_open_when_the_dialog_closes_opens_again_in_the_next_one()
    {
        using var world = await HeroWorld.Start();
        var dummy = world.Give("dummy")[0];
        var first = world.Info(dummy, []);
        var shown = new List<bool>();
        using (first.tooltipSubview.Subscribe(tooltip => shown.Add(tooltip is not null)))
        {
            first.showTooltip.Execute();
            // Disposing the dialog with its tooltip still open must push a null tooltip to the
            // subscriber, which is the false in the expected list.
            first.Dispose();
        }

        using var next = world.Info(dummy, []);
        using var watch = next.tooltipSubview.Subscribe(tooltip => shown.Add(tooltip is not null));
        next.showTooltip.Execute();

        // Exactly three entries also prove that neither subscription reports anything before its
        // command runs. If the first dialog left the shared tooltip manager thinking the tooltip
        // was open, the last true would be missing.
        Assert.Equal([true, false, true], shown);
    }

    [Fact]
    public async Task Three_slots_in_a_view_of_four_slot_objects_leave_the_fourth_switched_off()
    {
        using var world = await HeroWorld.Start();
        using var scene = new Mvvm.Binder.MvvmScene();
        using var dialog = world.Info(world.Give("dummy")[0], []);
        var root = SceneObject.CreateUI(scene.Runtime, "Info", scene.Canvas.transform);
        var view = root.AddComponent<HeroInfoDialogView>();
        // Four slot objects against the three slots of the dummy's dialog: the spare one has no
        // view model to bind, and the view has to switch it off.
        view.slots = Enumerable.Range(0, 4).Select(i =>
        {
            var slot = SceneObject.CreateUI(scene.Runtime, $"Slot{i}", root.transform);
            slot.AddComponent<SlotProbe>();
            return slot;
        }).ToArray();
        var bindings = new List<IDisposable>();

        view.Bind(dialog, scene.Binder, bindings);

        // SlotProbe stores what it was given, so this compares the bound view models in order:
        // slot object i must get dialog slot i.
        Assert.Equal(dialog.slots, view.slots.Take(3).Select(slot => slot.GetComponent<SlotProbe>()!.bound));
        Assert.Equal([true, true, true, false], view.slots.Select(slot => slot.activeSelf));
        // The bindings are released by hand before the using variables dispose the dialog, the
        // scene and the world, in that order.
        bindings.ForEach(binding => binding.Dispose());
    }

    /// <summary>Stands for a slot view: it remembers the slot bound to it.</summary>
    public sealed class SlotProbe : View<EquipmentItemSlotViewModel>
    {
        public EquipmentItemSlotViewModel? bound { get; private set; }

        public override void Bind(EquipmentItemSlotViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) => bound = viewModel;
    }
}
