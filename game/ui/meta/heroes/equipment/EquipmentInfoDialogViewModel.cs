/*
 * Resolves the item once, at construction, into its slot, its card and two commands, so the dialog
 * does not follow later model changes. Changing hands over to the list of fitting items for the
 * same hero and slot, while unequipping writes to the meta model. Both commands share one enabled
 * flag, so an empty slot blocks them together.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// A hero's item with the ways to change or remove it; for an empty slot it shows no item, and then
/// <see cref="change"/> and <see cref="unequip"/> cannot execute.
/// </summary>
public sealed class EquipmentInfoDialogViewModel : WithCompositeDisposable, IRootDialogViewModel
{
    public EquipmentInfoDialogViewModel(
        HeroId heroId, EquipmentId equipmentId, IMetaModel meta, AcquiredEquipmentViewModelFactory acquiredEquipmentViewModelFactory, ShowEquipmentDialog showEquipmentDialog)
    {
        ArgumentNullException.ThrowIfNull(meta);
        close = new ReactiveCommand().AddTo(this);
        closed = new Subject<Unit>().AddTo(this);
        // A null reference and the null id both count as an empty slot; the later uses of
        // equipmentId! rest on this check.
        hasEquipment = equipmentId is not null && !equipmentId.IsNull();
        var slot = hasEquipment ? meta.equipment.equipmentRules.GetEquipmentRef(equipmentId!).slot : null;
        equipment = hasEquipment ? acquiredEquipmentViewModelFactory(equipmentId!).AddTo(this) : null;
        // The first candidate is skipped, so one id gives false and two give true; ids are only
        // counted, not compared with the worn item.
        canChange = slot is not null && meta.equipment.GetAvailableToEquipEquipmentIds(heroId, slot).Skip(1).Any();
        var enabled = new ReactiveProperty<bool>(hasEquipment).AddTo(this);
        change = new ReactiveCommand(enabled, hasEquipment).AddTo(this);
        change.Subscribe(_ =>
        {
            // This dialog is asked to close before the list is requested, so the request to close
            // does not come after the new dialog.
            close.Execute();
            showEquipmentDialog(slot!, heroId, CancellationToken.None);
        }).AddTo(this);
        unequip = new ReactiveCommand(enabled, hasEquipment).AddTo(this);
        unequip.Subscribe(_ =>
        {
            meta.equipment.Unequip(equipmentId!);
            close.Execute();
        }).AddTo(this);
    }

    public DialogsStack dialogsStack => DialogsStack.common;

    [ViewBindable]
    public ReactiveCommand close { get; }

    public ISubject<Unit> closed { get; }

    [ViewBindable]
    public bool hasEquipment { get; }

    [ViewBindable]
    public EquipmentViewModel? equipment { get; }

    /// <summary>Another fitting item exists besides the worn one.</summary>
    [ViewBindable]
    public bool canChange { get; }

    [ViewBindable]
    public ReactiveCommand change { get; }

    [ViewBindable]
    public ReactiveCommand unequip { get; }
}
