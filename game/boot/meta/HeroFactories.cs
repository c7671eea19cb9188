/*
 * Connects hero and equipment view models to the meta scope through delegates that look up their
 * dependencies at the moment they are called. A selectable hero wraps an ordinary hero card, and
 * an equipment slot is given the card factory together with the openers of the list and info
 * dialogs. The two openers build a dialog, show it through the root view model and wait for it to
 * close. The class holds no state, so the lifetime of the shared models is the scope's concern.
 */
using Orn.DI;
using Orn.RxMvvm;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Game;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's hero cards, equipment cards and slots, and the equipment dialogs' openers.</summary>
public static class HeroFactories
{
    /// <summary>
    /// The delegate takes the hero first and the flag second, while the constructor wants them the
    /// other way round.
    /// </summary>
    public static HeroBasicViewModelFactory HeroBasic(IScope scope) => (heroRef, isUpdateEnabled) =>
        new HeroBasicViewModel(scope.Resolve<IMetaModel>(), isUpdateEnabled, heroRef);

    public static HeroViewModelFactory Hero(IScope scope) => (heroId, isUpdateEnabled) => new HeroViewModel(
        scope.Resolve<IMetaModel>(), isUpdateEnabled, heroId, scope.Resolve<IItemViewModelFactory>(), scope.Resolve<PriceButtonViewModelFactory>(),
        scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), scope.Resolve<IEvaluator>(), scope.Resolve<IMetaUIModel>());

    /// <summary>The card is made first, by the scope's hero card factory.</summary>
    public static MultipleSelectableHeroFactory MultipleSelectableHero(IScope scope) => (heroId, isUpdateEnabled, isSelected, onSelect, canBeSelected) =>
    {
        var meta = scope.Resolve<IMetaModel>();
        var uiModel = scope.Resolve<IMetaUIModel>();
        // Goes through the scope's factory so that the inner card is put together in one place,
        // Hero; the same heroId goes to the card and to its wrapper, which must agree.
        var hero = scope.Resolve<HeroViewModelFactory>()(heroId, isUpdateEnabled);
        return new MultipleSelectableHeroViewModel(meta, uiModel, heroId, hero, isSelected, onSelect, canBeSelected, scope.Resolve<NotifyBadgeViewModelFactoryDelegate>());
    };

    public static EquipmentItemSlotViewModelFactory EquipmentSlot(IScope scope) => (heroId, slotRef) => new EquipmentItemSlotViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), heroId, slotRef, scope.Resolve<AcquiredEquipmentViewModelFactory>(),
        scope.Resolve<ShowEquipmentDialog>(), scope.Resolve<ShowEquipmentInfoDialog>(), scope.Resolve<NotifyBadgeViewModelFactoryDelegate>());

    /// <summary>
    /// For equipment known by its id: this constructor also takes the meta models and the tooltip
    /// manager, which the overload used by Equipment does without.
    /// </summary>
    public static AcquiredEquipmentViewModelFactory AcquiredEquipment(IScope scope) => equipmentId => new EquipmentViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), equipmentId, scope.Resolve<IEvaluator>(), scope.Resolve<ITooltipManager>());

    /// <summary>
    /// For equipment described only by its reference and category, so no meta model is looked up.
    /// </summary>
    public static EquipmentViewModelFactory Equipment(IScope scope) => (equipmentRef, category) => new EquipmentViewModel(equipmentRef, category, scope.Resolve<IEvaluator>());

    public static EquippableItemViewModelFactory EquippableItem(IScope scope) => (equipmentId, heroId, slotRef) => new EquippableItemViewModel(
        scope.Resolve<IMetaModel>(), scope.Resolve<IMetaUIModel>(), equipmentId, heroId, slotRef, scope.Resolve<IEvaluator>(),
        scope.Resolve<NotifyBadgeViewModelFactoryDelegate>(), scope.Resolve<ITooltipManager>(), scope.Resolve<ShowLocalizedTextHint>());

    /// <summary>Not awaited by its callers; the list is disposed after a normal close.</summary>
    public static ShowEquipmentDialog EquipmentDialog(IScope scope) => async (slotRef, heroId, token) =>
    {
        var dialog = new EquipmentListDialogViewModel(scope.Resolve<IMetaModel>(), slotRef, heroId, scope.Resolve<EquippableItemViewModelFactory>(), scope.Resolve<IEvaluator>());
        // The task ends when the dialog's showing does, so the list must not be disposed before
        // this await.
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, token);
        dialog.Dispose();
    };

    /// <summary>Not awaited by its callers; the dialog is disposed after a normal close.</summary>
    public static ShowEquipmentInfoDialog EquipmentInfoDialog(IScope scope) => async (heroId, equipmentId, token) =>
    {
        // The list opener is passed in so that the info dialog can lead on to the equipment list.
        // Mind the order of arguments: this delegate takes the hero first, the list's delegate
        // takes the slot first.
        var dialog = new EquipmentInfoDialogViewModel(
            heroId, equipmentId, scope.Resolve<IMetaModel>(), scope.Resolve<AcquiredEquipmentViewModelFactory>(), scope.Resolve<ShowEquipmentDialog>());
        await scope.Resolve<IRootViewModel>().ShowDialog(dialog, true, token);
        dialog.Dispose();
    };
}
