using System.Reactive.Disposables;
using System.Reactive.Linq;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// One equipment slot of a hero: the worn item's card (a new one on each model change; the previous card is disposed
/// then, and the last with the slot), the slot's own art while empty, the badge of a better item for it, and the tap
/// that opens the list of fitting items or the info dialog.
/// </summary>
public sealed class EquipmentItemSlotViewModel : WithCompositeDisposable
{
    public EquipmentItemSlotViewModel(
        IMetaModel metaModel, IMetaUIModel uiModel, HeroId heroId, EquipmentSlotRef slotRef, AcquiredEquipmentViewModelFactory acquiredEquipmentViewModelFactory,
        ShowEquipmentDialog showEquipmentDialog, ShowEquipmentInfoDialog showEquipmentInfoDialog, NotifyBadgeViewModelFactoryDelegate badgeFactory)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        ArgumentNullException.ThrowIfNull(slotRef);
        var slotIndex = metaModel.heroes.GetRef(heroId).category?.suitableEquipments?.IndexOf(slotRef) ?? -1;
        var card = new ReactiveProperty<EquipmentViewModel?>(null).AddTo(this);
        var previous = new SerialDisposable().AddTo(this);
        metaModel.changed.Subscribe(_ =>
        {
            var item = metaModel.heroes.GetEquippedItem(heroId, slotRef);
            var next = item.IsNull() ? null : acquiredEquipmentViewModelFactory(item);
            card.Value = next;
            previous.Disposable = next;
        }).AddTo(this);
        equipment = card;
        isBgVisible = card.Select(static item => item is null);
        bgImage = slotRef.defaultIcon ?? string.Empty;
        borderImage = card.Select(item => item?.borderImage ?? slotRef.defaultBorder ?? string.Empty);
        var heroEquipment = metaModel.badges.hero.heroEquipment;
        badge = badgeFactory(metaModel.changed.Select(_ => heroEquipment.IsNewAnyWhere(key =>
            key.heroId is { } owner && owner.id == heroId.id && key.equipmentSlotRef is { } slot && (ReferenceEquals(slot, slotRef) || slot.id == slotRef.id)))).AddTo(this);
        isHighlighted = uiModel.changed.Select(_ => uiModel.IsElementHighlighted(UIElementIdFactory.HeroEquipmentSlot(slotIndex)));
        select = new ReactiveCommand().AddTo(this);
        select.Subscribe(_ =>
        {
            var item = metaModel.heroes.GetEquippedItem(heroId, slotRef);
            if (item.IsNull() && metaModel.equipment.GetAvailableToEquipEquipmentIds(heroId, slotRef).Any())
            {
                showEquipmentDialog(slotRef, heroId, CancellationToken.None);
            }
            else
            {
                showEquipmentInfoDialog(heroId, item, CancellationToken.None);
            }
        }).AddTo(this);
    }

    /// <summary>The worn item's card, or null while the slot is empty.</summary>
    [ViewBindable]
    public IObservable<EquipmentViewModel?> equipment { get; }

    [ViewBindable]
    public IObservable<bool> isBgVisible { get; }

    [ViewBindable]
    public string bgImage { get; }

    [ViewBindable]
    public IObservable<string> borderImage { get; }

    [ViewBindable]
    public NotifyBadgeViewModel badge { get; }

    [ViewBindable]
    public IObservable<bool> isHighlighted { get; }

    [ViewBindable]
    public ReactiveCommand select { get; }
}
