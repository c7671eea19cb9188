using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of an owned hero's linked ability.</summary>
public sealed class HeroAbilityTooltipContext(HeroId heroId) : TooltipContext(heroId)
{
    public HeroId heroId { get; } = heroId;
}
