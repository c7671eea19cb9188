/*
 * Gathers meta state into plain values that analytics can attach to events. Three dictionaries are
 * built on first request and dropped together whenever the meta model reports a change; the other
 * figures are read from the rules on each call. The hero deck is built from GetHeroAnalyticParams,
 * the ability deck from GetAbilityAnalyticParams. Disposing the object ends the subscription that
 * clears the caches.
 */
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Reference;
using Trn.Game.Simulation;
using Trn.Ost;
using Trn.Ost.Portable;

namespace Trn.Kap.Meta.Model.Analytics;

/// <summary>
/// The analytics view of the meta state. The ability deck, the currencies and the hero deck are cached until the
/// meta model's next change (callers must not change them); play time always includes the running session.
/// </summary>
public sealed class AnalyticsMetaModel : WithCompositeDisposable, IAnalyticsMetaModel
{
    private readonly IMetaModel _metaModel;
    private readonly IAnalyticsRules _rules;
    /// <summary>
    /// Read once in the constructor, so the currency set is fixed while the quantities are
    /// refreshed.
    /// </summary>
    private readonly CurrencyRef[] _currencies;
    private Dictionary<string, HeroAnalytics>? _heroAnalyticsCache;
    private Dictionary<CurrencyRef, long>? _currencyCache;
    private Dictionary<string, AbilityAnalytics>? _abilityDeckCache;

    public AnalyticsMetaModel(IMetaModel metaModel, IAnalyticsRules rules)
    {
        _metaModel = metaModel;
        _rules = rules;
        _currencies = metaModel.reference.GetAll<CurrencyRef>().ToArray();
        // Without this subscription the caches would keep their first values for good; adding it
        // to the composite ties it to this object's lifetime.
        Add(metaModel.changed.Subscribe(_ =>
        {
            _heroAnalyticsCache = null;
            _currencyCache = null;
            _abilityDeckCache = null;
        }));
    }

    public long totalTimeInGame => _rules.GetTotalTimeInGame() + _rules.GetCurrentSessionTime();

    public string? lastPlayedMissionId => _rules.GetLastPlayedMissionId();

    public long totalRevenue => _rules.GetTotalMoneySpentMils();

    public long sessionStartTime => _rules.GetSessionStartTime();

    public Dictionary<string, AbilityAnalytics> abilityDeck => _abilityDeckCache ??= BuildAbilityDeck();

    /// <summary>
    /// Lists each currency of the design data, whatever quantity the player holds.
    /// </summary>
    public Dictionary<CurrencyRef, long> currencies =>
        _currencyCache ??= _currencies.ToDictionary(static c => c, c => _metaModel.currencies.GetQuantity(c));

    /// <summary>
    /// The evaluator counts only when the cache is empty: until the next change, later calls get
    /// the first result whichever evaluator they pass. Keys are design ids, so two equipped heroes
    /// of one design would make ToDictionary throw.
    /// </summary>
    public Dictionary<string, HeroAnalytics> GetHeroDeck(IEvaluator evaluator) =>
        _heroAnalyticsCache ??= _metaModel.heroDeck.readonlyRules.GetEquippedHeroes()
            .Select(hero => new WithRefId<HeroId>(_metaModel.heroes.GetRef(hero).id, hero))
            .ToDictionary(static pair => IdText(pair.id), pair => GetHeroAnalyticParams(pair.value, evaluator));

    /// <summary>
    /// Not cached: stats, rank, level and worn items are read anew for the hero on each call.
    /// </summary>
    public HeroAnalytics GetHeroAnalyticParams(HeroId heroId, IEvaluator evaluator)
    {
        var heroes = _metaModel.heroes;
        var equipmentRules = _metaModel.equipment.equipmentRules;
        return new HeroAnalytics
        {
            stats = heroes.GetHeroStats(heroId, evaluator),
            evo = heroes.GetRank(heroId),
            lvl = heroes.GetLevel(heroId),
            equip = heroes.GetEquippedItems(heroId).Select(item => IdText(equipmentRules.GetEquipmentRef(item).id)).ToList(),
        };
    }

    /// <summary>
    /// Describes a hero design nobody need own: level 1, initial rank, no items in the stats, and
    /// equip left null.
    /// </summary>
    public HeroAnalytics GetHeroAnalyticParams(HeroRef heroRef, IEvaluator evaluator) => new()
    {
        stats = StatFactory.GetHeroStats(heroRef, heroRef.initialRank, 1, [], evaluator),
        lvl = 1,
        evo = heroRef.initialRank,
    };

    public AbilityAnalytics GetAbilityAnalyticParams(AbilityRef abilityRef) => new() { lvl = _metaModel.abilities.rules.GetLevel(abilityRef) };

    public void HandleSuspendResume(bool isPaused) => _rules.HandleSuspendResume(isPaused);

    /// <summary>
    /// Dictionary keys may not be null, so a null id text becomes an empty string.
    /// </summary>
    private static string IdText(Trn.Reference.EntityRefId id) => id.id ?? string.Empty;

    private Dictionary<string, AbilityAnalytics> BuildAbilityDeck()
    {
        var deck = _metaModel.abilityDeck.rules;
        var abilities = new List<AbilityRef>();
        // Empty slots are skipped: a deck of five places with two empty gives three entries. An
        // ability placed twice would make ToDictionary below throw.
        for (var slot = 0; slot < deck.GetDeckSize(); slot++)
        {
            if (deck.GetAbilityAt(slot) is { } ability)
            {
                abilities.Add(ability);
            }
        }

        return abilities.ToDictionary(static a => IdText(a.id), GetAbilityAnalyticParams);
    }
}
