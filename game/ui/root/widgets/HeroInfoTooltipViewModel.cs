using Orn.RxMvvm;
using Trn.Game.Simulation;
using Trn.Kap.Meta.Model;
using Trn.Reference;

namespace Trn.Ost.UI.Meta;

/// <summary>The tooltip of an owned hero: one live line per stat, in the order the model gives them.</summary>
public sealed class HeroInfoTooltipViewModel : TooltipViewModelBase
{
    public HeroInfoTooltipViewModel(IMetaModel meta, HeroId heroId, IEvaluator evaluator)
    {
        ArgumentNullException.ThrowIfNull(meta);
        heroStats = meta.heroes.GetHeroStats(heroId, evaluator)
            .ToDisposableSelectionCollection(entry => new HeroStatViewModel(heroId, entry.Key, meta, evaluator))
            .AddTo(this);
    }

    [ViewBindable]
    public IDisposableSelectionCollectionModel<HeroStatViewModel> heroStats { get; }
}
