using Orn.RxMvvm;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of an owned hero's stats.</summary>
public sealed class HeroInfoTooltipContext(HeroId heroId) : TooltipContext(heroId)
{
    public HeroId heroId { get; } = heroId;
}
