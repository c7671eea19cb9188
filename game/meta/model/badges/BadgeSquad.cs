/*
 * Marks heroes that the squad rules would accept now. The key holds only the hero id and is never
 * cleared, so an acknowledged hero stays unmarked even if it leaves the squad.
 */
using System.Globalization;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>A hero that can join the squad; acknowledged once per hero.</summary>
public sealed class BadgeSquad(IMetaModel meta, IMetaCallbacks callbacks) : BadgeUnitBase<HeroId>(callbacks, meta.localClientPrefs)
{
    /// <summary>
    /// Existence is checked first, so the squad rule is asked only about heroes the player has.
    /// </summary>
    protected override bool IsNewImpl(HeroId id) => meta.heroes.IsHeroExists(id) && meta.heroDeck.readonlyRules.CanEquipHero(id);

    protected override IEnumerable<HeroId>? GetAllIds() => meta.heroes.GetListOfHeroIds();

    protected override string GetKey(HeroId id) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", nameof(BadgeSquad), id.id);

    protected override bool CanClearKey(HeroId id) => false;
}
