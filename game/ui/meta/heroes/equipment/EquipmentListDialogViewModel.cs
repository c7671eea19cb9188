/*
 * Keeps a live list of item models for one hero and slot. Each model change queries the fitting
 * ids again, sorts them and passes the new list to a collection that makes its entries through
 * equipmentFactory. The entries carry out the equipping; this class only selects and orders them.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The items that fit a hero's slot, best main stat first, then the higher category order; re-sorted on every model
/// change. Equipping keeps the list open.
/// </summary>
public sealed class EquipmentListDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public EquipmentListDialogViewModel(IMetaModel metaModel, EquipmentSlotRef slotRef, HeroId heroId, EquippableItemViewModelFactory equipmentFactory, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(metaModel);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        var equipment = metaModel.equipment;
        // Main stats 20, 20 and 15 with category orders 1, 3 and 5 come out as 20/3, 20/1, 15/5;
        // full ties keep the model's order because the sort is stable. ToList fixes the order for
        // this change, and ids are matched through their id member.
        items = metaModel.changed.Select(_ => (IEnumerable<EquipmentId>)equipment.GetAvailableToEquipEquipmentIds(heroId, slotRef)
                .OrderByDescending(id => equipment.GetEquipmentMainEvaluatedStat(id, evaluator).value)
                .ThenByDescending(id => equipment.equipmentRules.GetEquipmentCategory(id).order)
                .ToList())
            .ToDisposableSelectionCollection(id => equipmentFactory(id, heroId, slotRef), static (a, b) => a.id == b.id, null).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public ISelectionCollectionModel<EquippableItemViewModel> items { get; }
}
