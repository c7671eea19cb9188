using System.Reactive.Linq;
using Meta.Model;
using Orn.Localization;
using Orn.RxMvvm;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>An item of the list of items that fit a hero's slot: equips it on the hero, with the badge of a better item.</summary>
public sealed class EquippableItemViewModel : EquipmentViewModel
{
    public const string LID_ITEM_WORN = "LID_EQUIPMENT_ALREADY_WORN";

    private readonly IMetaModel _metaModel;
    private readonly ShowLocalizedTextHint _showHint;
    private readonly EquipmentId _equipmentId;
    private readonly BadgeHeroEquipmentStruct _key;

    public EquippableItemViewModel(
        IMetaModel metaModel, IMetaUIModel uiModel, EquipmentId equipmentId, HeroId heroId, EquipmentSlotRef equipmentSlotRef, IEvaluator evaluator,
        NotifyBadgeViewModelFactoryDelegate badgeFactory, ITooltipManager tooltipManager, ShowLocalizedTextHint showHint)
        : base(metaModel, uiModel, equipmentId, evaluator, tooltipManager)
    {
        _metaModel = metaModel;
        _showHint = showHint;
        _equipmentId = equipmentId;
        this.heroId = heroId;
        _key = heroId.IsNull() ? new BadgeHeroEquipmentStruct(heroId, equipmentSlotRef, -1, equipmentId) : new BadgeHeroEquipmentStruct(metaModel, heroId, equipmentSlotRef, equipmentId);
        var heroEquipment = metaModel.badges.hero.heroEquipment;
        badge = badgeFactory(metaModel.changed.Select(_ => heroEquipment.IsNew(_key))).AddTo(this);
    }

    public HeroId heroId { get; }

    public override NotifyBadgeViewModel? badge { get; }

    /// <summary>Puts the item on the hero; an item of that slot on the hero comes off.</summary>
    /// <exception cref="NotImplementedException">The hero is the null hero.</exception>
    [ViewBindable]
    public void Equip()
    {
        if (heroId.IsNull())
        {
            throw new NotImplementedException("cant equip NULL hero with item");
        }

        _metaModel.equipment.Equip(_equipmentId, heroId);
        MarkAsShowed();
    }

    /// <summary>A tap on the equip button of the item the hero wears, which is disabled: it says so.</summary>
    [ViewBindable]
    public void ExplainWorn() => _showHint(new LocalizedStringId(LID_ITEM_WORN, string.Empty));

    public override void MarkAsShowed() => _metaModel.badges.hero.heroEquipment.MarkAsShown(_key);
}
