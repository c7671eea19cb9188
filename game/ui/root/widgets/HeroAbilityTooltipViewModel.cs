using Orn.Localization;
using Orn.RxMvvm;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of a hero's linked ability: its description, the ability's name and the damage bonus, fixed at creation.</summary>
public sealed class HeroAbilityTooltipViewModel : TooltipViewModelBase
{
    public HeroAbilityTooltipViewModel(IMetaModel meta, HeroId heroId)
    {
        ArgumentNullException.ThrowIfNull(meta);
        description = new LocalizedStringId(meta.heroes.GetRef(heroId).lidAbilityDescription ?? string.Empty, string.Empty);
        var heroRef = meta.heroes.GetRef(heroId);
        abilityName = new LocalizedStringId(heroRef.linkedAbility?.title ?? string.Empty, string.Empty);
        abilityBonus = heroRef.abilityBonusPercentDamage;
    }

    [ViewBindable]
    public LocalizedStringId description { get; }

    [ViewBindable]
    public LocalizedStringId abilityName { get; }

    [ViewBindable]
    public float abilityBonus { get; }
}
