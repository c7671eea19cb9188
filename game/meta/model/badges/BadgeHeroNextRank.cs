using System.Globalization;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>A hero whose rank can be raised; acknowledged per hero and rank.</summary>
public sealed class BadgeHeroNextRank(IMetaModel meta, IMetaCallbacks callbacks) : BadgeUnitBase<HeroId>(callbacks, meta.localClientPrefs)
{
    // The level first: only a hero at its rank's maximum level can rank up, and the rank check looks through the roster.
    protected override bool IsNewImpl(HeroId id) => meta.heroes.IsMaxLevelReached(id) && meta.heroes.CanRankUp(id) == RankUpHeroErrorCode.None;

    protected override IEnumerable<HeroId>? GetAllIds() => meta.heroes.GetListOfHeroIds();

    protected override string GetKey(HeroId id) => meta.heroes.IsHeroExists(id)
        ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", nameof(BadgeHeroNextRank), id.id, meta.heroes.GetRank(id))
        : string.Empty;

    protected override bool CanClearKey(HeroId id) => false;
}
