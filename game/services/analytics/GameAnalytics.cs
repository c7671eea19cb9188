/*
 * Typed calls arrive here, are mapped to slots and fields, and pass through the internal LogEvent,
 * which adds the permanent columns and hands the finished map to the shared tracker. Metrics,
 * social events and the Firebase event bypass that path and carry no slots or columns.
 * EcoTransaction and LevelAnalytics are created here and report back through the same LogEvent.
 * Setup comes first: the id resolver must be set before economy transactions, battle item reports
 * or the inventory provider, and SetupHeartbeat before heartbeats can be sent. A stored preference
 * flag links one session to the next.
 */
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Facebook;
using Trn.Ost;
using Trn.JSON;
using Trn.Ost.Portable;
using Trn.Services;
using static Trn.Analytics.AnalyticsFields;

namespace Trn.Analytics;

/// <summary>
/// Turns the typed analytics calls of the rules, the meta model and the battle into events of text fields (the slots
/// "st1" to "st5" and "v", the permanent columns, then the event's own fields) for the publisher tracker; a few calls
/// also reach the social SDK, Firebase or the publisher metrics.
/// </summary>
public sealed class GameAnalytics : WithCompositeDisposable, IGameAnalytics
{
    public static readonly string PREFS_SESSION_STARTED_FLAG = "analytics_flag_session_started";

    /// <summary>
    /// The order must match the array LogEvent builds from its arguments, since the two are paired
    /// by index.
    /// </summary>
    private static readonly string[] Slots = ["st1", "st2", "st3", "st4", "st5", "v"];

    private readonly ISharedAnalytics sharedAnalytics;
    private readonly IFacebook facebook;
    private readonly IAnalytics firebase;
    private readonly ILocalClientPrefs clientPrefs;
    private readonly IJSON json;
    private readonly Dictionary<string, Func<object?>> permanentColumnProviders = new();
    private readonly string deviceInfo;
    /// <summary>
    /// Kept after SetupHeartbeat only to be reported as the heartbeat's v.
    /// </summary>
    private float heartBeatProbabilityPercent;
    private IInventoryItemCategoryResolver? itemCategoryResolver;
    private IInventoryItemIdResolver? itemIdResolver;
    private IInventoryItemGroupingKeyResolver? itemGroupingKeyResolver;
    private IInventoryItemParamsResolver? itemParamsResolver;
    private IInventoryProvider? inventoryProvider;
    private IAppSettingsProvider? appSettingsProvider;
    private IDeviceParamsProvider? deviceParamsProvider;

    public GameAnalytics(ISharedAnalytics sharedAnalytics, IFacebook facebook, IAnalytics firebase, ILocalClientPrefs clientPrefs, IJSON json)
    {
        this.sharedAnalytics = sharedAnalytics;
        this.facebook = facebook;
        this.firebase = firebase;
        this.clientPrefs = clientPrefs;
        this.json = json;
        // Read once at construction and joined with "#", then reused in each session's technical
        // details.
        deviceInfo = $"{SystemInfo.deviceModel}#{SystemInfo.processorType}#{SystemInfo.graphicsDeviceName}#{Number(SystemInfo.processorCount)}";
    }

    /// <summary>
    /// False until SetupHeartbeat selects the player.
    /// </summary>
    public bool shouldSendHeartbeatEvents { get; private set; }

    /// <summary>
    /// The transaction captures the resolvers as they are now, so one set later affects only later
    /// transactions. Without an id resolver this throws.
    /// </summary>
    public IEcoTransaction StartEcoTransaction(IEcoSource source) =>
        new EcoTransaction(this, source, itemIdResolver, itemCategoryResolver, itemGroupingKeyResolver);

    /// <summary>
    /// A pause ends the session and a resume starts a new one, so time in the background belongs to
    /// no session.
    /// </summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            LogSessionStop();
        }
        else
        {
            LogSessionStart();
        }
    }

    public void OnApplicationQuit() => LogSessionStop();

    /// <summary>Reports "app_crash" first when the previous session never stopped.</summary>
    public void LogSessionStart()
    {
        // Only the flag's presence counts, not its value. LogSessionStop removes it, so finding it
        // here means no stop ran since the last start; two starts in a row also count as a crash.
        // The check must come before the flag is set again below.
        if (clientPrefs.HasKey(PREFS_SESSION_STARTED_FLAG))
        {
            LogEvent("app_crash");
        }

        clientPrefs.SetInt(PREFS_SESSION_STARTED_FLAG, 1);
        // Saved before the event goes out, so that the flag is stored even if the process ends
        // without a stop.
        clientPrefs.Save();
        LogEvent("session_start", st5: TechnicalDetails());
        // A session can start before the inventory is known; the snapshot is then left out.
        if (inventoryProvider is not null)
        {
            LogInventory();
        }
    }

    public void LogSessionStop()
    {
        if (clientPrefs.HasKey(PREFS_SESSION_STARTED_FLAG))
        {
            clientPrefs.DeleteKey(PREFS_SESSION_STARTED_FLAG);
            clientPrefs.Save();
        }

        // Sent even when no flag was stored, so a quit after a pause reports a second stop.
        LogEvent("session_stop", st5: TechnicalDetails());
    }

    public void LogAndroidDev() => LogEvent("android_dev", st5: TechnicalDetails(), fields: DeviceFields());

    /// <summary>
    /// Each battle gets its own object, which holds the run id for its events.
    /// </summary>
    public ILevelAnalytics StartLevelAnalytics(AnalyticsLevelData data) => new LevelAnalytics(this, data, json);

    public void LogIapPurchaseClicked(IapRef iapRef, AnalyticIAPType type) =>
        LogEvent("iap_clicked", iapRef.productId, type.ToString(), iapRef.id, v: Cents(iapRef));

    public void LogIapFailed(string transactionId, string packId, IapRef iapRef, AnalyticIAPType type, string? failCode) =>
        LogEvent("iap_fail", iapRef.productId, type.ToString(), iapRef.id, failCode, v: Cents(iapRef), fields: IapFields(packId, transactionId));

    /// <summary>A product the design data does not know is reported without product fields and price, and with no social purchase.</summary>
    public void LogIapSuccess(string transactionId, string packId, IapRef? iapRef, AnalyticIAPType type)
    {
        // The price travels in st5 here, while the clicked and failed events put it in v; v is
        // empty in this one.
        LogEvent("iap_success", iapRef?.productId, type.ToString(), iapRef?.id.id, st5: iapRef is null ? null : Cents(iapRef), fields: IapFields(packId, transactionId));
        if (iapRef is null)
        {
            return;
        }

        // Prices are in thousandths, so 4990 is reported as 4.99 USD.
        facebook.LogPurchase((float)(iapRef.defaultPriceMils / 1000.0), "USD", new Dictionary<string, object>
        {
            ["fb_content_id"] = iapRef.productId ?? "",
            ["fb_currency"] = "USD",
            ["fb_num_items"] = 1,
        });
    }

    public void LogHeartBeatEvent()
    {
        if (shouldSendHeartbeatEvents)
        {
            // The fraction is dropped: 12.5 percent is reported as "12" and 0.5 percent as "0".
            LogEvent("hb", v: Number(Truncate(heartBeatProbabilityPercent)));
        }
    }

    public void LogMilestoneEvent(string milestone)
    {
        AddMetric(milestone);
        facebook.LogAppEvent(milestone);
    }

    public void LogCva(string placement, string currency, string status) => LogEvent("ad_clicked", placement, currency, status);

    /// <summary>
    /// The group goes to st3 and st2 stays empty.
    /// </summary>
    public void LogTutorialStep(TutorialStepInfo tutorialStepInfo) =>
        LogEvent("tutorial_step_start", tutorialStepInfo.stepId, st3: tutorialStepInfo.stepGroup);

    public void AddMetric(string name) => sharedAnalytics.PskMetric(name);

    public void LogFirstGameplay()
    {
        AddMetric("first_gameplay");
        facebook.LogAppEvent("first_gameplay");
    }

    /// <summary>
    /// Three outputs receive the completion, each under a name of its own; the shared tracker gets
    /// a metric, not an event.
    /// </summary>
    public void LogTutorialComplete()
    {
        AddMetric("tutorial_complete");
        facebook.LogAppEvent("fb_mobile_tutorial_completion");
        firebase.LogEvent("TUTORIAL_COMPLETE", new Dictionary<string, object?>());
    }

    /// <summary>Keeps the players whose absolute text hash is a multiple of the rounded 100 / percent; 0 % keeps none.</summary>
    public void SetupHeartbeat(float heartbeatProbabilityPercent, string playerId)
    {
        heartBeatProbabilityPercent = heartbeatProbabilityPercent;
        if (heartbeatProbabilityPercent == 0)
        {
            shouldSendHeartbeatEvents = false;
            return;
        }

        // At 0 percent the method has already returned, so a null player id throws only for other
        // percentages.
        var hash = TextHash.Of(playerId ?? throw new ArgumentNullException(nameof(playerId)));
        // 5 percent gives 20, so about one player in 20 is kept. Rounding makes the share
        // approximate: 30 percent gives 3, and 40 percent gives 2.5, which rounds to the even 2
        // and keeps about half.
        var divisor = Truncate(Math.Round((double)(100f / heartbeatProbabilityPercent), MidpointRounding.ToEven));
        // Math.Abs throws for int.MinValue, which has no positive counterpart in 32 bits, so that
        // hash stays negative; the remainder test works on it all the same.
        var absolute = hash == int.MinValue ? hash : Math.Abs(hash);
        // A percentage of 200 or more rounds to divisor 0, where a remainder would throw, so only
        // hash 0 passes. Divisor -1 divides every integer, but int.MinValue % -1 overflows, so it
        // is answered without computing.
        shouldSendHeartbeatEvents = divisor switch
        {
            0 => absolute == 0,
            -1 => true,
            _ => absolute % divisor == 0,
        };
    }

    public void SetItemCategoryResolver(IInventoryItemCategoryResolver resolver) => itemCategoryResolver = resolver;

    public void SetItemIdResolver(IInventoryItemIdResolver resolver) => itemIdResolver = resolver;

    public void SetItemGroupingKeyResolver(IInventoryItemGroupingKeyResolver resolver) => itemGroupingKeyResolver = resolver;

    public void SetItemParamsResolver(IInventoryItemParamsResolver resolver) => itemParamsResolver = resolver;

    /// <summary>Stores the provider; an id resolver must be set first.</summary>
    public void SetInventoryProvider(IInventoryProvider provider)
    {
        inventoryProvider = provider;
        // LogInventory uses the id resolver without a check of its own, so a missing one is
        // reported here, at setup.
        if (itemIdResolver is null)
        {
            throw new InvalidOperationException("IInventoryItemIdResolver is required by IInventoryProvider");
        }
    }

    public void SetAppSettingsProvider(IAppSettingsProvider provider) => appSettingsProvider = provider;

    public void SetDeviceParamsProvider(IDeviceParamsProvider provider) => deviceParamsProvider = provider;

    /// <summary>A column every later event carries, read anew for each; a name can be added once.</summary>
    public void AddPermanentAnalyticsColumn(string name, Func<object?> provider) => permanentColumnProviders.Add(name, provider);

    /// <summary>One "eco_inventory" per group of the inventory: id, category ("unknown" without one), item data and count.</summary>
    public void LogInventory()
    {
        // Both the id resolver and the inventory provider must be set; LogSessionStart checks only
        // the provider before calling.
        var resolver = itemIdResolver!;
        // Three items with one key give a single event with v "3". Id, category and data come from
        // the group's first item, so a grouping key should join only items that agree on them.
        foreach (var group in inventoryProvider!.GetInventoryItems().GroupBy(ItemKey))
        {
            var first = group.First();
            var data = itemParamsResolver?.ResolveItemParams(first) is { } parameters ? Json(parameters) : null;
            var category = itemCategoryResolver?.ResolveItemCategory(first) ?? "unknown";
            LogEvent("eco_inventory", resolver.ResolveItemId(first), category, data, v: Number(group.LongCount()));
        }
    }

    /// <summary>The grouping key where the resolver gives one, else the item's id.</summary>
    internal static string ItemKey(IInventoryItem item, IInventoryItemIdResolver idResolver, IInventoryItemGroupingKeyResolver? groupingKeyResolver) =>
        groupingKeyResolver?.ResolveItemGroupingKey(item) ?? idResolver.ResolveItemId(item);

    /// <summary>
    /// Encodes by the runtime type because callers pass the value as object; null would throw at
    /// GetType.
    /// </summary>
    internal string Json(object value) => json.Encode(value, value.GetType());

    /// <summary>Builds the event: the six slots, the permanent columns, then the fields, a later key replacing an earlier one.</summary>
    internal void LogEvent(
        string name, string? st1 = null, string? st2 = null, string? st3 = null, string? st4 = null, string? st5 = null, string? v = null,
        IEnumerable<KeyValuePair<string, object?>>? fields = null)
    {
        string?[] slots = [st1, st2, st3, st4, st5, v];
        var map = new Dictionary<string, object?>();
        for (var i = 0; i < Slots.Length; i++)
        {
            // A null argument becomes empty text, so the six slot keys are present in each event
            // unless a later value replaces them.
            map[Slots[i]] = slots[i] ?? "";
        }

        foreach (var (column, provider) in permanentColumnProviders)
        {
            // The provider runs inside each LogEvent call: if it throws, the event is not sent,
            // and if it logs an event itself, it recurses.
            map[column] = Text(provider());
        }

        foreach (var (key, value) in fields ?? [])
        {
            // Fields go last so that they can override slots, which economy transactions use to
            // put their own value into "st3". Values are stored as given; callers convert them
            // with Field.
            map[key] = value;
        }

        sharedAnalytics.LogEvent(name, map);
    }

    private string ItemKey(IInventoryItem item) => ItemKey(item, itemIdResolver!, itemGroupingKeyResolver);

    /// <summary>
    /// Thousandths to whole cents, dropping the rest: 4990 gives "499", and 4995 gives "499" too.
    /// </summary>
    private static string Cents(IapRef iapRef) => Number(Truncate(iapRef.defaultPriceMils / 10));

    private static KeyValuePair<string, object?>[] IapFields(string packId, string transactionId) =>
        [Field("iap_pack", packId), Field("transaction_id", transactionId)];

    /// <summary>The operating system, the device and the app settings' JSON as a string inside the JSON.</summary>
    private string TechnicalDetails() => Json(new Dictionary<string, object?>
    {
        ["os_version"] = SystemInfo.operatingSystem,
        ["device_version"] = deviceInfo,
        ["settings"] = appSettingsProvider is null ? null : Json(appSettingsProvider.GetAppSettings()),
    });

    /// <summary>
    /// Without a device params provider the tier and chip fields are present with a null value.
    /// Numbers and flags become invariant text through Field.
    /// </summary>
    private KeyValuePair<string, object?>[] DeviceFields() =>
    [
        Field("deviceModel", SystemInfo.deviceModel),
        Field("graphicsDeviceVendor", SystemInfo.graphicsDeviceVendor),
        Field("graphicsDeviceName", SystemInfo.graphicsDeviceName),
        Field("graphicsDeviceType", SystemInfo.graphicsDeviceType.ToString()),
        Field("graphicsMemorySize", SystemInfo.graphicsMemorySize),
        Field("graphicsDeviceVersion", SystemInfo.graphicsDeviceVersion),
        Field("graphicsShaderLevel", SystemInfo.graphicsShaderLevel),
        Field("maxTextureSize", SystemInfo.maxTextureSize),
        Field("npotSupport", SystemInfo.npotSupport.ToString()),
        Field("operatingSystem", SystemInfo.operatingSystem),
        Field("processorCount", SystemInfo.processorCount),
        Field("processorFrequency", SystemInfo.processorFrequency),
        Field("processorType", SystemInfo.processorType),
        Field("supportsComputeShaders", SystemInfo.supportsComputeShaders),
        Field("systemMemorySize", SystemInfo.systemMemorySize),
        Field("usesReversedZBuffer", SystemInfo.usesReversedZBuffer),
        Field("tierFallback", ""),
        Field("deviceTier", deviceParamsProvider?.GetDeviceTier()),
        Field("systemOnChip", deviceParamsProvider?.GetSystemChip()),
    ];

    /// <summary>To 32 bits toward zero: finite values outside saturate, positive infinity and NaN give the smallest value.</summary>
    private static int Truncate(double value) =>
        double.IsNaN(value) || double.IsPositiveInfinity(value) ? int.MinValue
        : value >= int.MaxValue ? int.MaxValue
        : value <= int.MinValue ? int.MinValue
        : (int)value;
}
