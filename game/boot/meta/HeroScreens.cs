using Orn.DI;
using Trn.Kap.Meta.Model;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's openers of the hero dialogs.</summary>
public static class HeroScreens
{
    /// <summary>The fanfare goes after a normal close; the task ends then.</summary>
    public static ShowHeroRankUpFanfare RankUpFanfare(IScope scope) => async (rankedUpHero, stack, ct) =>
    {
        var fanfare = new HeroRankUpFanfareViewModel(scope.Resolve<IMetaModel>(), rankedUpHero, stack);
        await scope.Resolve<IRootViewModel>().ShowDialog(fanfare, true, ct);
        fanfare.Dispose();
    };
}
