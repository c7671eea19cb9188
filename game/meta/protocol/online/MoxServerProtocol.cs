/*
 * Turns game calls into server commands over one messenger and steers the clock behind the shared
 * time context. ABTestingResolve yields referenceVersion and so has to run before StartSession for
 * that version to be sent; StartSession then picks the clock that stamps later commands. Those
 * pass through Plain or Command into CreateMessageWithVersion and end in the private SendMessage,
 * which routes server failures to dialogs and throws them on. Login calls go to the authenticator
 * and messenger directly, past that routing. A frame-driven timer sends a heartbeat after a quiet
 * spell, and disposal ends waiting commands without an error.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Security.Cryptography;
using System.Text;
using Orn.Localization;
using Orn.Platform;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Platform.Engine;
using Platform.Reactive;
using Trn.Game;
using Trn.NewTransport;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// The online protocol: every command becomes a message with a running id, the data version and the client time, sent
/// through the transport's messenger; server failures open the maintenance, content-update or error dialogs.
/// </summary>
public sealed class MoxServerProtocol : WithCompositeDisposable, IServerProtocol, IMessageSender
{
    /// <summary>
    /// The order is part of the version: CalculateVersion joins the values in this sequence before
    /// hashing, so moving, adding or dropping a key changes the result for the same resolution.
    /// </summary>
    private static readonly string[] VersionKeys =
    [
        "resourceMap_ios", "resourceMap_win", "resourceMap_android", "localizationMap_ios", "localizationMap_win", "localizationMap_android", "reference_binary",
    ];

    private readonly IMoxAuthenticator _moxAuthenticator;
    private readonly IMoxMessenger _moxMessenger;
    private readonly IAdvertismentIdentifier _advIdentifier;
    private readonly IMoxNotifier _moxNotifier;
    private readonly TimeContextWrapper _timeContext;
    private readonly ITimeOperations _timeOperations;
    private readonly IRootExceptionProcessor _rootExceptionProcessor;
    private readonly TrustDeviceTimeContext _trustDeviceTimeContext;
    /// <summary>
    /// Client time of each stamped command by message id, entered before sending and removed on a
    /// reply or a server failure.
    /// </summary>
    private readonly Dictionary<int, long> _timeDependentCommandsQueue = new();
    private readonly bool _useMoxNotifier;
    private readonly ISocialId _socialId;
    private readonly IPlatformInfo _platformInfo;
    private readonly Action _maintenanceHandler;
    private readonly CancellationTokenSource _cts = new();
    /// <summary>
    /// Pairs with _engineOrigin: both are read once at construction, and LocalNow adds the engine
    /// time elapsed since. With an origin of 10:00:00 at engine time 12.5, engine time 42.5 gives
    /// 10:00:30, whatever happens to the device clock in between.
    /// </summary>
    private readonly DateTime _localOrigin = DateTime.Now;
    private readonly double _engineOrigin = Time.unscaledTime;
    /// <summary>
    /// Null until StartSession gets its reply; CheatTrustDeviceTime falls back to the device clock
    /// while it is.
    /// </summary>
    private ClientSideTimeContext? _serverSyncTimeContext;
    /// <summary>
    /// The next message id. Every message takes it with a post-increment, so ids start at 0 and do
    /// not repeat within one protocol instance.
    /// </summary>
    private int _messagesCounter;
    /// <summary>
    /// Set first in OnDispose, so that SendMessage can tell a cancellation caused by disposal from
    /// any other.
    /// </summary>
    private bool _disposing;
    private DateTime _lastRequestTime;

    public MoxServerProtocol(
        IMoxAuthenticator moxAuthenticator,
        IMoxMessenger moxMessenger,
        IAdvertismentIdentifier advIdentifier,
        IMoxNotifier moxNotifier,
        TimeContextWrapper timeContext,
        ITimeOperations timeOperations,
        ILocalization localization,
        IRootExceptionProcessor rootExceptionProcessor,
        bool useMoxNotifier,
        ISocialId socialId,
        int heartBeatInterval,
        IPlatformInfo platformInfo,
        Action maintenanceHandler)
    {
        _moxAuthenticator = moxAuthenticator;
        _moxMessenger = moxMessenger;
        _advIdentifier = advIdentifier;
        _moxNotifier = moxNotifier;
        _timeContext = timeContext;
        _timeOperations = timeOperations;
        _rootExceptionProcessor = rootExceptionProcessor;
        _useMoxNotifier = useMoxNotifier;
        _socialId = socialId;
        _platformInfo = platformInfo;
        _maintenanceHandler = maintenanceHandler;
        _trustDeviceTimeContext = new TrustDeviceTimeContext(timeOperations, Trn.Ost.EngineFrameCounter.Instance, TimeProvider.System);
        // Starts the quiet period now. Left at its default, the elapsed time would be enormous and
        // the first heartbeat check would send at once.
        _lastRequestTime = LocalNow;
        Add(Disposable.Create(OnDispose));
        // Comes last because the frame callback reads the fields set above; the interval is in
        // seconds.
        Add(StartHeartBeat(heartBeatInterval));
    }

    /// <summary>
    /// Set as soon as an authentication succeeds, replaced when a social login switches the player,
    /// and cleared if any later login step throws.
    /// </summary>
    public string? playerId { get; private set; }

    public string? moxBuildTag { get; private set; }

    /// <summary>
    /// Null until ABTestingResolve has its reply; while it is null, messages go out without a
    /// version header.
    /// </summary>
    public string? referenceVersion { get; private set; }

    /// <summary>The local clock as the engine advances it.</summary>
    private DateTime LocalNow => _localOrigin.AddSeconds(Time.unscaledTime - _engineOrigin);

    public async Task Authenticate() => await AuthenticateImpl();

    public async Task<Dictionary<string, string>> ABTestingResolve()
    {
        // These parameters carry no client time, so SendMessage does not enter the message in the
        // time queue.
        var message = CreateMessageWithNoVersion("ABTestingResolve", new ABTestingResolveParameters());
        // SendMessage gives null when disposal interrupts it; that becomes a cancellation here, so
        // referenceVersion is not computed from a missing reply.
        var reply = await SendMessage<Dictionary<string, string>>(message, false) ?? throw new OperationCanceledException("ABTestingResolve was cancelled");
        referenceVersion = CalculateVersion(reply);
        return reply;
    }

    public async Task<StartSessionResponsePayload> StartSession()
    {
        var record = new StartSessionParameters { locale = _platformInfo.GetLocale(), partner = GeneralConstants.partner };
        // Built directly rather than through CreateMessageWithVersion, so the record is not
        // stamped from _timeContext, whose session clock is only chosen once this reply arrives.
        var message = new MoxMessage(_messagesCounter++, "startSession", referenceVersion, record);
        var reply = await SendMessage<StartSessionResponsePayload>(message, false) ?? throw new OperationCanceledException("startSession was cancelled");
        moxBuildTag = reply.moxBuildTag;
        // The local copy is what Reset captures, so the handlers below keep working on this
        // session's clock even if the field is later replaced.
        var serverSync = _serverSyncTimeContext = new ClientSideTimeContext(reply.serverTime, _timeOperations, Trn.Ost.EngineFrameCounter.Instance, TimeProvider.System);
        void Reset(bool _)
        {
            serverSync.ResetValidTime();
            _trustDeviceTimeContext.ResetValidTime();
        }

        var application = Runtime.Current.Application;
        // Only the return to the game counts: gaining focus or leaving pause resets both clocks,
        // while losing focus or entering pause does nothing.
        Action<bool> onFocus = focused => { if (focused) { Reset(true); } };
        Action<bool> onPause = paused => { if (!paused) { Reset(false); } };
        application.FocusChanged += onFocus;
        application.PauseChanged += onPause;
        // The application object is reached through Runtime.Current rather than owned here, so the
        // handlers have to be removed on disposal or they would keep this protocol reachable.
        Add(Disposable.Create(() =>
        {
            application.FocusChanged -= onFocus;
            application.PauseChanged -= onPause;
        }));
        var preferences = reply.data?.sessionPreferencesData ?? throw new InvalidDataException("The startSession reply has no session preferences");
        // Ticks are 100 nanoseconds: 36,000,000,000 of them shift the device clock by one hour.
        // The offset is set before the context is chosen, so the device clock is never put in use
        // with an old offset.
        _trustDeviceTimeContext.offset = TimeSpan.FromTicks(preferences.cheatTrustDeviceTimeOffsetTicks);
        _timeContext.SetWrappedContext(preferences.cheatTrustDeviceTimeUsed ? _trustDeviceTimeContext : serverSync);
        return reply;
    }

    public void EnableNotifications()
    {
    }

    public void DisableNotifications()
    {
    }

    public void RestartNotifications()
    {
    }

    /// <summary>
    /// An error in the notifier's stream ends this one as a normal completion, so subscribers see
    /// no error but also get nothing further from that subscription. Payloads are delivered on the
    /// main thread.
    /// </summary>
    public IObservable<T> ObserveServerNotification<T>() => _moxNotifier.ObserveMessageNotifications<T>()
        .Catch<IMessageNotification<T>, Exception>(_ => Observable.Empty<IMessageNotification<T>>())
        .Select(notification => notification.payload)
        .ObserveOn(Runtime.Current.MainThread);

    /// <summary>
    /// A heartbeat does the checking: the server's status decides, with 409 leading to the
    /// content-update dialog. Unlike the timer's beats, a failure here also reaches the caller.
    /// </summary>
    public Task ValidateTimeAndConfigsVersion() => HeartBeat();

    public Task<CheckIdNotificationsResponsePayload> CheckIdNotifications() =>
        Command<CheckIdNotificationsResponsePayload>("checkIdNotifications", new CheckIdNotificationsParameters())!;

    /// <summary>
    /// The reply payload is not exposed, as the return type is a plain Task; callers learn only of
    /// completion or failure.
    /// </summary>
    public Task ConsumeInAppNotification(IapNotification notification) => Command<ConsumeInAppNotificationPayload>(
        "consumeIdNotification", new ConsumeInAppNotificationParameters { transactionId = notification.transactionId, productId = notification.productId });

    public Task<ChangePlayerNamePayload> ChangeNickname(string newName) =>
        Command<ChangePlayerNamePayload>("changeNickname", new ChangeNicknameParameters { name = newName })!;

    public Task FinishGameplayTutorialStep(GameplayTutorialStepRef stepRef) =>
        Plain("finishGameplayTutorialStep", new FinishGameplayTutorialStepParameters { stepRefId = stepRef.id });

    public Task FinishMetaTutorialStep(TutorialMetaStepRef stepRef) =>
        Plain("finishMetaTutorialStep", new FinishMetaTutorialStepParameters { stepRefId = stepRef.id });

    public Task Exchange(IDictionary<EntityRefId, long> items) => Plain("exchange", new ExchangeParameters { items = items });

    public Task<GetPlayerProfilePayload> GetPlayerProfile(string playerId) =>
        Command<GetPlayerProfilePayload>("getPlayerProfile", new GetPlayerProfileParameters { playerId = playerId })!;

    public Task<CheckOneTimeOfferResponsePayload> CheckOneTimeOffer() =>
        Command<CheckOneTimeOfferResponsePayload>("checkOneTimeOffer", new CheckOneTimeOffer())!;

    public Task BuyOffer(OfferRef offerRef) => Plain("buyOneTimeOffer", new BuyOneTimeOffer { offerRefId = offerRef.id });

    public Task IncreaseOfferDialogClosedCount(OfferRef offerRef) =>
        Plain("increaseOfferDialogClosedCount", new IncreaseOfferDialogClosedCountParameters { offerRefId = offerRef.id });

    public Task DoubleLastMatchRewardsCva() => Plain("doubleLastMatchRewardsCva", new DoubleLastMatchRewardsCvaParameters());

    public Task SaveBehaviourTree(string nodeId) => Plain("saveBehaviourTree", new BehaviourTreeSaveParameters { nodeId = nodeId });

    /// <summary>
    /// Like the other OfflineOnly members, this is not async: the exception leaves the call itself
    /// instead of arriving in a returned task.
    /// </summary>
    public Task FinishDialog(DialogRef dialogRef) => throw OfflineOnly();

    public Task SetAbilityAt(int index, AbilityRef? abilityRef) => throw OfflineOnly();

    public Task Buy(AbilityRef abilityRef) => throw OfflineOnly();

    public void Sacrifice(HeroId id, HeroId[] victimIds) => throw OfflineOnly();

    public void RankUp(HeroId targetId, HeroId[] destroyIds) => throw OfflineOnly();

    public Task EquipHero(HeroId heroId) => throw OfflineOnly();

    public Task UnequipHero(HeroId heroId) => throw OfflineOnly();

    public Task BuyOneHero() => throw OfflineOnly();

    public Task BuyTenHeroes() => throw OfflineOnly();

    public Task Equip(EquipmentId equipmentId, HeroId heroId) => throw OfflineOnly();

    public Task Unequip(EquipmentId equipmentId) => throw OfflineOnly();

    public Task CheatAddItems(IDictionary<EntityRefId, long> items) => Plain("cheatAddItems", new CheatAddItemsParameters { items = items });

    public async Task CheatTrustDeviceTime(bool enabled)
    {
        // The server has to accept first. A refused command throws here, and the clock in use
        // stays as it was.
        await Plain("cheatTrustDeviceTime", new CheatTrustDeviceTimeParameters { enabled = enabled });
        // Turning the cheat off returns to the session's server clock, or stays on the device
        // clock if no session has started.
        _timeContext.SetWrappedContext(enabled ? _trustDeviceTimeContext : _serverSyncTimeContext ?? (ITimeContext)_trustDeviceTimeContext);
    }

    public async Task CheatSetTrustDeviceTimeOffset(TimeSpan offset)
    {
        // Sent before the local change, so a refusal leaves the old offset in force.
        await Plain("cheatSetTrustDeviceTimeOffset", new CheatSetTrustDeviceTimeOffsetParameters { offsetTicks = offset.Ticks });
        _trustDeviceTimeContext.offset = offset;
    }

    public Task CheatSetPlayerMatchmakingScore(long score) =>
        Plain("cheatSetPlayerMatchmakingScore", new CheatSetPlayerMatchmakingScoreParameters { score = score });

    /// <summary>
    /// The win count travels in the record's score field.
    /// </summary>
    public Task CheatSetTotalWinCount(int winCount) => Plain("cheatSetTotalWinCount", new CheatSetPlayerTotalWinCountParameters { score = winCount });

    public Task CheatSetPlayerRegion(string regionId) => Plain("cheatSetPlayerRegion", new CheatSetPlayerRegionParameters { regionId = regionId });

    public Task CheatIap(string productId) => Plain("cheatIap", new CheatIap { iapId = productId });

    public Task CheatDeleteSave() => Plain("cheatDeleteSave", new CheatDeleteSaveParameters());

    public Task DailyQuestsCheatSetQuest(string questId, int questSlot) =>
        Plain("dailyQuestsCheatSetQuest", new CheatSetDailyQuest { questId = questId, questSlot = questSlot });

    public Task DailyQuestsCheatRerollAllQuests() => Plain("dailyQuestsCheatRerollAllQuests", new CheatRerollAllDailyQuests());

    public Task DailyQuestsCheatSetProgress(int questSlot, long progress) =>
        Plain("dailyQuestsCheatSetProgress", new CheatSetDailyQuestProgress { questSlot = questSlot, progress = progress });

    public Task CheatExceptionOnServer() => Plain("cheatExceptionOnServer", new CheatExceptionOnServer());

    public Task Cheat_SkipMetaTutorialStep(TutorialMetaStepRef stepRef) =>
        Plain("cheatSkipMetaTutorialStep", new CheatSkipMetaTutorialStepParameters { tutorialMetaStepRefId = stepRef.id });

    public Task Cheat_SkipGameplayTutorialStep(GameplayTutorialStepRef stepRef) =>
        Plain("cheatSkipGameplayTutorialStep", new CheatSkipGameplayTutorialStepParameters { gameplayTutorialStepRefId = stepRef.id });

    public Task Cheat_SkipMetaTutorialSteps() => Plain("cheatSkipMetaTutorialSteps", new CheatSkipMetaTutorialStepsParameters());

    public Task Cheat_SkipAllTutorials() => Plain("cheatSkipAllTutorials", new CheatSkipAllTutorialsParameters());

    public Task Cheat_GiveEquipment(MissionEquipmentDrop drop) => throw OfflineOnly();

    public Task Cheat_SetHeroRank(HeroId heroId, int value) => throw OfflineOnly();

    public Task Cheat_CompleteMissions(int number) => throw OfflineOnly();

    public Task Cheat_GiveAccess(AccessRef access) => throw OfflineOnly();

    public Task Cheat_GiveQuest(QuestRef questRef) => throw OfflineOnly();

    public Task Cheat_AddHeroXp(HeroId heroId, int xp) => throw OfflineOnly();

    /// <summary>
    /// Outside callers always send as critical; the heartbeat, ABTestingResolve and startSession
    /// use the private overload with false.
    /// </summary>
    public Task<T?> SendMessage<T>(MoxMessage message) => SendMessage<T>(message, true);

    /// <summary>
    /// The message itself still carries referenceVersion, which becomes the header when not null.
    /// What is left out is stamping the parameter record with version and time.
    /// </summary>
    public MoxMessage CreateMessageWithNoVersion(string command, object? parameters) => new(_messagesCounter++, command, referenceVersion, parameters);

    /// <summary>The data version: the MD5 of the seven content addresses of the A/B resolution, in lowercase hex.</summary>
    public static string CalculateVersion(IDictionary<string, string> resolution)
    {
        var text = new StringBuilder();
        foreach (var key in VersionKeys)
        {
            // Values are appended without a separator, and a missing key stops the calculation, so
            // a partial resolution never yields a version.
            text.Append(resolution.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException("The A/B resolution has no \"" + key + "\""));
        }

        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static NotImplementedException OfflineOnly() => new("This command is served by the offline protocol only");

    /// <summary>
    /// Writes into the record it is given, so each call needs a fresh one. The time comes from
    /// whichever clock _timeContext wraps at that moment, and the version is the same one sent in
    /// the header.
    /// </summary>
    private MoxMessage CreateMessageWithVersion(string command, ClientTimeMessageParameters parameters)
    {
        parameters.utcTime = _timeOperations.MillisecondsOfUnixEpoch(_timeContext.utcTime);
        parameters.version = referenceVersion;
        return new MoxMessage(_messagesCounter++, command, referenceVersion, parameters);
    }

    private Task<T?> Command<T>(string command, ClientTimeMessageParameters parameters) => SendMessage<T>(CreateMessageWithVersion(command, parameters), true);

    private Task Plain(string command, ClientTimeMessageParameters parameters) => Command<DefaultCustomMessageResponsePayload>(command, parameters);

    /// <summary>
    /// Every command and heartbeat passes here. It returns the reply, or default when disposal cut
    /// the wait short; a server failure raises its dialog and then throws
    /// MoxCommandFailedException, while other exceptions pass through unrouted.
    /// </summary>
    private async Task<T?> SendMessage<T>(MoxMessage message, bool critical)
    {
        // Any command restarts the heartbeat's quiet period, the heartbeat itself included, and
        // does so on sending rather than on the reply.
        _lastRequestTime = LocalNow;
        if (message.parameters is ITimeMessageParameters stamped)
        {
            // Add throws on a key already present, so a message that is still waiting must not be
            // sent a second time.
            _timeDependentCommandsQueue.Add(message.id, stamped.utcTime);
        }

        var headers = new Dictionary<string, string>();
        if (message.version is not null)
        {
            headers["version"] = message.version;
        }

        headers["messageID"] = message.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (SkipConstants.shouldSkipMaintenance)
        {
            headers[SkipConstants.XSkipServerMaintenance] = "true";
        }

        try
        {
            var reply = await _moxMessenger.Send<T, object?>(message.command, headers, message.parameters, _cts.Token, null, critical);
            _timeDependentCommandsQueue.Remove(message.id);
            return reply;
        }
        catch (Exception error) when (_disposing && error is OperationCanceledException or ObjectDisposedException)
        {
            // The protocol went away while the command waited: no reply, and no failure.
            return default;
        }
        catch (MoxResponseException failure)
        {
            // Routing comes before the throw, so the dialog has been requested by the time the
            // caller sees the exception.
            RouteServerFailure(failure);
            _timeDependentCommandsQueue.Remove(message.id);
            throw new MoxCommandFailedException(message.command, failure);
        }
    }

    private void RouteServerFailure(MoxResponseException failure)
    {
        // A failure without a response counts as status 0 and takes the default branch, as a 500
        // would.
        switch (failure.response?.statusCode ?? 0)
        {
            case 503:
                _maintenanceHandler();
                break;
            case 409:
                _rootExceptionProcessor.ProcessException(new MoxContentUpdateRequiredException("Content update required", failure), true);
                break;
            default:
                _rootExceptionProcessor.ProcessException(failure, true);
                break;
        }
    }

    /// <summary>
    /// Wraps the login steps so that a failure at any point leaves no playerId behind, even one set
    /// by a first login whose follow-up failed. The notifier, when used, reconnects after success
    /// and failure alike.
    /// </summary>
    private async Task<Token> AuthenticateImpl()
    {
        try
        {
            return await AuthenticateSteps();
        }
        catch
        {
            playerId = null;
            throw;
        }
        finally
        {
            if (_useMoxNotifier)
            {
                _moxNotifier.Reconnect();
            }
        }
    }

    private async Task<Token> AuthenticateSteps()
    {
        var loginId = GetDeviceId();
        string? cachedSocialId = PlayerPrefs.HasKey("social-id") ? PlayerPrefs.GetString("social-id") : null;
        // The flag tells the social service whether an id is remembered from an earlier login.
        var actualSocialId = await _socialId.StartOnce(cachedSocialId != null);
        // Starts as a device login; the social id replaces it below only if one was stored before.
        var headers = LoginHeaders(loginId, "LOCAL");
        if (cachedSocialId is not null)
        {
            // The current social id wins over the stored one: stored "A" with current "B" logs in
            // as "B", and stored "A" with none current logs in as "A". If both are empty, the
            // device login stands.
            loginId = string.IsNullOrEmpty(actualSocialId) ? cachedSocialId : actualSocialId;
            if (!string.IsNullOrEmpty(loginId))
            {
                headers["login-id"] = loginId;
                headers["login-type"] = "GP";
            }
        }

        var token = await _moxAuthenticator.Authenticate("auth", headers, CancellationToken.None);
        playerId = token.playerId;
        // A social id seen for the first time is not used to log in directly: the device's player
        // is logged in first, and the id is then attached to it.
        if (!string.IsNullOrEmpty(actualSocialId) && cachedSocialId is null)
        {
            token = await AttachOrSwitch(actualSocialId, headers, token);
        }

        // Stored only after the login and any attaching succeeded. A failed attach therefore
        // leaves no stored id, and the next login tries to attach again.
        if (!string.IsNullOrEmpty(actualSocialId) && actualSocialId != cachedSocialId)
        {
            PlayerPrefs.SetString("social-id", actualSocialId);
            PlayerPrefs.Save();
        }

        return token;
    }

    /// <summary>Binds a new social login; when it already belongs to a player, continues as that player.</summary>
    private async Task<Token> AttachOrSwitch(string socialId, Dictionary<string, string> headers, Token token)
    {
        try
        {
            // Goes straight to the messenger, so a 409 here reaches the catch below instead of
            // opening the content-update dialog.
            await _moxMessenger.Send<object>("attachLogin", LoginHeaders(socialId, "GP"), new object(), CancellationToken.None, null, false);
            return token;
        }
        catch (MoxResponseException failure) when (failure.response?.statusCode == 409)
        {
            // Status 409 means the social login is taken. The same headers are pointed at it for a
            // second login, whose token and player replace those of the device login.
            headers["login-id"] = socialId;
            headers["login-type"] = "GP";
            var switched = await _moxAuthenticator.Authenticate("auth", headers, CancellationToken.None);
            playerId = switched.playerId;
            return switched;
        }
    }

    /// <summary>
    /// Builds a new dictionary on each call, which lets the login steps overwrite entries freely.
    /// The device-id header is left out when there is no advertising id.
    /// </summary>
    private Dictionary<string, string> LoginHeaders(string loginId, string loginType)
    {
        var headers = new Dictionary<string, string>
        {
            ["login-id"] = loginId,
            ["login-type"] = loginType,
            ["locale"] = _platformInfo.GetLocale(),
            ["platform"] = _platformInfo.GetPlatform(),
        };
        var advertisingId = _advIdentifier.value;
        if (!string.IsNullOrEmpty(advertisingId))
        {
            headers["device-id"] = advertisingId;
        }

        return headers;
    }

    /// <summary>
    /// Looks in three places in turn: the custom login file, the stored preference, then the
    /// Android id. The file's content is not stored, so deleting the file brings the earlier id
    /// back.
    /// </summary>
    private static string GetDeviceId()
    {
        var customLogin = Path.Combine(Application.persistentDataPath, "custom_login.txt");
        if (File.Exists(customLogin))
        {
            // A header value cannot hold a line break, so the one an editor leaves at the end of the file is dropped.
            return File.ReadAllText(customLogin).TrimEnd('\r', '\n');
        }

        var stored = PlayerPrefs.GetString(GeneralConstants.LoginIdString, string.Empty);
        if (string.IsNullOrEmpty(stored))
        {
            // Saved at once, so later launches keep logging in with this id and do not ask the
            // platform again.
            stored = Information.androidId;
            PlayerPrefs.SetString(GeneralConstants.LoginIdString, stored);
            PlayerPrefs.Save();
        }

        return stored;
    }

    /// <summary>
    /// Checks on every fifth frame whether the quiet period is over. With an interval of 30,
    /// exactly 30 seconds sends nothing; the first check beyond that does.
    /// </summary>
    private IDisposable StartHeartBeat(int intervalInSeconds)
    {
        var frames = 0;
        return Runtime.Current.EveryUpdate().Subscribe(frame =>
        {
            if (++frames % 5 == 0 && (LocalNow - _lastRequestTime).TotalSeconds > intervalInSeconds)
            {
                // The status handling already ran in SendMessage; the failure itself is dropped.
                HeartBeat().ContinueWith(static beat => beat.Exception, TaskScheduler.Default);
            }
        });
    }

    /// <summary>
    /// Uses the bare base record, so a beat carries just the version and client time, and is sent
    /// as not critical.
    /// </summary>
    private Task HeartBeat() => SendMessage<DefaultCustomMessageResponsePayload>(CreateMessageWithVersion("heartBeat", new ClientTimeMessageParameters()), false);

    /// <summary>
    /// The order matters: the flag goes up first, so commands that the messenger's disposal or the
    /// cancellation interrupts end quietly in SendMessage.
    /// </summary>
    private void OnDispose()
    {
        _disposing = true;
        // The time context was handed in from outside and may still be read, so it is moved off
        // the session's server clock.
        _timeContext.SetWrappedContext(_trustDeviceTimeContext);
        _moxMessenger.Dispose();
        _cts.Cancel();
        _cts.Dispose();
    }
}
