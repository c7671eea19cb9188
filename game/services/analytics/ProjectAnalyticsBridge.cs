/*
 * Links the meta model to the game analytics, mostly by pull: the constructor registers column
 * callbacks and this object as resolver and provider, and most values are read from the model when
 * a callback runs. The push side is Follow, which passes focus, pause and the session's end on.
 * The constructor sets the model fields first, then the heartbeat, columns, event handlers and
 * providers, and works out the device tier last. Disposing the bridge detaches the handlers and
 * reports the session's end.
 */
using Trn.EngineBuildSystem;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Kap.Meta.Model.Analytics;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.QualitySettings;
using Trn.Reference;
using Trn.Services;
using static System.Reactive.Disposables.Disposable;

namespace Trn.Analytics;

/// <summary>
/// Tells the game analytics about this game once per meta session: heartbeat sampling, the twelve permanent columns,
/// every item resolver and provider, the device tier, and the session events of pause, resume and the session's end.
/// </summary>
public sealed class ProjectAnalyticsBridge : WithCompositeDisposable,
    IInventoryItemCategoryResolver, IInventoryItemIdResolver, IAppSettingsProvider, IDeviceParamsProvider,
    IInventoryItemParamsResolver, IInventoryItemGroupingKeyResolver, IInventoryProvider
{
    public const string AndroidTierMappingPath = "Conf/qualitySettings";

    private readonly IMetaModel metaModel;
    private readonly IEvaluator evaluator;
    private readonly IPersistentSettings persistentSettings;
    private readonly int deviceTier;
    private readonly string systemOnChip;

    public ProjectAnalyticsBridge(
        IJSON json, IGameAnalytics gameAnalytics, IMetaModel metaModel, IEvaluator evaluator, EnvironmentState environmentState,
        string referenceId, string playerId, float heartbeatProbabilityPercent, Func<bool> isMetaStarted, IPersistentSettings persistentSettings)
    {
        // Set before anything is registered, because the column callbacks, resolvers and event
        // handlers read these fields and may be called from then on.
        this.metaModel = metaModel;
        this.evaluator = evaluator;
        this.persistentSettings = persistentSettings;
        // Holds until the tier tables are read below. The device params provider is registered
        // before that, so a query made during registration gets -1.
        deviceTier = -1;
        gameAnalytics.SetupHeartbeat(heartbeatProbabilityPercent, playerId);
        AddColumns(json, gameAnalytics, referenceId, playerId);
        Follow(gameAnalytics, isMetaStarted);
        gameAnalytics.SetItemCategoryResolver(this);
        gameAnalytics.SetItemIdResolver(this);
        gameAnalytics.SetItemParamsResolver(this);
        gameAnalytics.SetItemGroupingKeyResolver(this);
        gameAnalytics.SetInventoryProvider(this);
        gameAnalytics.SetAppSettingsProvider(this);
        gameAnalytics.SetDeviceParamsProvider(this);
        // Without the tables no tier can be worked out, so construction fails here instead of
        // leaving the tier at -1.
        var text = Resources.LoadText(AndroidTierMappingPath)
            ?? throw new FileNotFoundException("The device tier tables are missing", AndroidTierMappingPath);
        deviceTier = AndroidTierEvaluator.Evaluate(QualitySettings<QualityPresetBaseExtended>.Configuration.CreateFromString(text).map);
        systemOnChip = AndroidTierEvaluator.systemOnChip;
    }

    /// <summary>The entity id of an owned hero or equipment item, or a design entity's own id.</summary>
    public string ResolveItemId(IInventoryItem item) => item switch
    {
        HeroId hero => metaModel.heroes.GetRef(hero).id.id ?? "",
        EquipmentId equipment => metaModel.equipment.equipmentRules.GetEquipmentRef(equipment).id.id ?? "",
        EntityRef entity => entity.id.id ?? "",
        _ => throw new ArgumentOutOfRangeException(null, $"Can't get id from {item}"),
    };

    /// <summary>
    /// A null or unlisted item gets "unknown", where ResolveItemId throws for an item it cannot
    /// match. An owned hero and a hero entity share one category.
    /// </summary>
    public string? ResolveItemCategory(IInventoryItem item) => item switch
    {
        EquipmentId => "EQP",
        CurrencyRef => "CUR",
        AbilityRef => "ABIL",
        HeroId or HeroRef => "HERO",
        _ => "unknown",
    };

    /// <summary>Equipment by entity and category, owned heroes by entity, rank and level, hero entities at their initial rank and level 1.</summary>
    public string? ResolveItemGroupingKey(IInventoryItem item) => item switch
    {
        EquipmentId equipment => string.Format(
            "{0}_{1}", ResolveItemId(equipment), metaModel.equipment.equipmentRules.GetEquipmentCategory(equipment).id),
        HeroId hero => string.Format("{0}_{1}_{2}", ResolveItemId(hero), metaModel.heroes.GetRank(hero), metaModel.heroes.GetLevel(hero)),
        HeroRef hero => string.Format("{0}_{1}_1", hero.id, hero.initialRank),
        _ => null,
    };

    /// <summary>
    /// Hero params pass through ById so that their stats are keyed by id text, while ability params
    /// go out as the model gives them. Equipment, currencies and other items have no params and get
    /// null.
    /// </summary>
    public object? ResolveItemParams(IInventoryItem item) => item switch
    {
        AbilityRef ability => metaModel.analytics.GetAbilityAnalyticParams(ability),
        HeroId hero => ById(metaModel.analytics.GetHeroAnalyticParams(hero, evaluator)),
        HeroRef hero => ById(metaModel.analytics.GetHeroAnalyticParams(hero, evaluator)),
        _ => null,
    };

    /// <summary>Owned heroes, then bought abilities by category, then owned equipment.</summary>
    public IEnumerable<IInventoryItem> GetInventoryItems()
    {
        var abilities = metaModel.abilities.rules;
        // ToList runs the lazy chain now, so the result is a snapshot that later purchases do not
        // alter. Two heroes, three bought abilities and four pieces of equipment give nine entries
        // in that order; currencies are not listed.
        return metaModel.heroes.GetListOfHeroIds().Cast<IInventoryItem>()
            .Concat(abilities.GetCategories().SelectMany(abilities.GetAbilities).Where(abilities.IsBought))
            .Concat(metaModel.equipment.equipmentRules.GetAllEquipment())
            .ToList();
    }

    /// <summary>
    /// Both settings are read at each call, so a change by the player shows in the next result.
    /// </summary>
    public object GetAppSettings() =>
        new Dictionary<string, object> { ["sound"] = persistentSettings.sound.Value, ["music"] = persistentSettings.music.Value };

    public int GetDeviceTier() => deviceTier;

    public string GetSystemChip() => systemOnChip;

    private void AddColumns(IJSON json, IGameAnalytics gameAnalytics, string referenceId, string playerId)
    {
        // Worked out once at registration, unlike the model-backed columns below, whose callbacks
        // read their value each time they run.
        var installationDate = (long)metaModel.creationTime.ToUnixTime();
        // The callbacks capture this one object, so it has to stay the model's live analytics for
        // as long as the columns are in use.
        var analytics = metaModel.analytics;
        // The runtime type is passed because the parameter is declared as object. The value must
        // not be null, since GetType is called on it.
        string Json(object value) => json.Encode(value, value.GetType());
        gameAnalytics.AddPermanentAnalyticsColumn("build", () => BuildInfo.buildTag);
        gameAnalytics.AddPermanentAnalyticsColumn("env", () => "prod");
        gameAnalytics.AddPermanentAnalyticsColumn("ab_test", () => referenceId);
        gameAnalytics.AddPermanentAnalyticsColumn("player_id", () => playerId);
        gameAnalytics.AddPermanentAnalyticsColumn("installation_date", () => installationDate);
        gameAnalytics.AddPermanentAnalyticsColumn("sid", () => analytics.sessionStartTime);
        gameAnalytics.AddPermanentAnalyticsColumn("totrev", () => analytics.totalRevenue);
        // The deck is rebuilt at every call. Each hero goes through ById because the stats nested
        // inside it have entity keys too, which the codec cannot write as JSON keys.
        gameAnalytics.AddPermanentAnalyticsColumn("heroes", () => Json(analytics.GetHeroDeck(evaluator).ToDictionary(pair => pair.Key, pair => ById(pair.Value))));
        gameAnalytics.AddPermanentAnalyticsColumn("tig", () => analytics.totalTimeInGame);
        gameAnalytics.AddPermanentAnalyticsColumn("mid", () => analytics.lastPlayedMissionId);
        gameAnalytics.AddPermanentAnalyticsColumn("roster", () => Json(analytics.abilityDeck));
        gameAnalytics.AddPermanentAnalyticsColumn("currency_balance", () => Json(ById(analytics.currencies)));
    }

    /// <summary>A hero's analytics with its stats by stat id (see <see cref="ById{TKey, TValue}"/>).</summary>
    private static Dictionary<string, object?> ById(HeroAnalytics hero) =>
        new() { ["lvl"] = hero.lvl, ["evo"] = hero.evo, ["stats"] = ById(hero.stats), ["equip"] = hero.equip };

    /// <summary>A map keyed by entity ids: the codec writes an entity key as the whole entity, which is not valid JSON.</summary>
    private static Dictionary<string, TValue> ById<TKey, TValue>(Dictionary<TKey, TValue> map)
        where TKey : EntityRef => map.ToDictionary(pair => pair.Key.id.id ?? "", pair => pair.Value);

    /// <summary>Focus suspends and resumes play time; pause, resume and the end of the session report sessions once the meta has started.</summary>
    private void Follow(IGameAnalytics gameAnalytics, Func<bool> isMetaStarted)
    {
        var application = Runtime.Current.Application;
        // The flag is inverted: losing focus arrives as false and calls HandleSuspendResume(true).
        // Play time is followed even before the meta has started, unlike the session reports
        // below.
        Action<bool> onFocus = focused => metaModel.analytics.HandleSuspendResume(!focused);
        // The start of the meta is checked at each event, so a pause before it goes unreported and
        // later ones are reported without subscribing again.
        Action<bool> onPause = paused =>
        {
            if (isMetaStarted())
            {
                gameAnalytics.OnApplicationPause(paused);
            }
        };
        application.FocusChanged += onFocus;
        application.PauseChanged += onPause;
        // Removal needs the same delegates that were added, which is why they are held in locals;
        // a fresh lambda would not match and the application would go on calling this bridge.
        Add(Create(() =>
        {
            application.FocusChanged -= onFocus;
            application.PauseChanged -= onPause;
        }));
        // The session's end is reported when the bridge is disposed, so the analytics must still
        // be usable at that moment.
        Add(Create(() =>
        {
            if (isMetaStarted())
            {
                gameAnalytics.OnApplicationQuit();
            }
        }));
    }
}
