using System.Runtime.ExceptionServices;
using Trn.EngineBuildSystem;
using System.Globalization;
using System.Reactive.Linq;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Diagnostics;
using Trn.Game;
using Trn.JSON;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.Portable.Shared;
using Trn.Reference;
using Trn.Services;
using Trn.Threading;

namespace Trn.Kap.Meta.Protocol;

/// <summary>
/// Plays the game server on the device: its own copy of the state, changed by the portable rules built for the moment of
/// each request and saved after each change.
/// </summary>
/// <remarks>
/// A command runs on a copy of the state in effect: when it fails, the state is put back as it was before the command,
/// so the next save never writes a half-applied command. A save that cannot be read or upgraded is kept aside before a
/// new game replaces it.
/// </remarks>
public sealed class OfflineServerProtocol : IServerProtocol, IServerProtocolForOffline
{
    public const string OfflineProfileNickname = "Offline Player Copy Generated";
    private const string LoggerName = "OfflineServerProtocol";

    private readonly IJSON _json;
    private readonly OfflineGameStateFactory _offlineGameStateFactory;
    private readonly PlayRulesFactory _playRulesFactory;
    private readonly TimeContextWrapper _timeContextWrapper;
    private readonly OfflineABTestingStateFactory _abTestingResolver;
    private readonly AsyncReferenceFactory _asyncReferenceFactory;
    private readonly IOfflineSaveStorage _saveStorage;
    private readonly string _playerId;
    private readonly List<string> _cheatedIaps = [];
    private IReference? _reference;
    private GameState? _gameState;
    private Dictionary<string, string>? _abTesting;
    private KeptSave? _unreadableSave;

    public OfflineServerProtocol(
        float responseTime,
        IJSON json,
        OfflineGameStateFactory offlineGameStateFactory,
        PlayRulesFactory playRulesFactory,
        TimeContextWrapper timeContextWrapper,
        TrustDeviceTimeContext trustDeviceTimeContext,
        OfflineABTestingStateFactory abTestingResolver,
        AsyncReferenceFactory asyncReferenceFactory,
        IOfflineSaveStorage saveStorage)
    {
        _json = json;
        _offlineGameStateFactory = offlineGameStateFactory;
        _playRulesFactory = playRulesFactory;
        _timeContextWrapper = timeContextWrapper;
        _abTestingResolver = abTestingResolver;
        _asyncReferenceFactory = asyncReferenceFactory;
        _saveStorage = saveStorage;
        _playerId = saveStorage.GetPlayerId();
    }

    public string? playerId => _playerId;

    public string? moxBuildTag => null;

    public string? referenceVersion => null;

    private GameState State => _gameState ?? throw new InvalidOperationException("The offline session has not started");

    private IReference Design => _reference ?? throw new InvalidOperationException("The offline session has not started");

    public KeptSave? TakeUnreadableSave()
    {
        var kept = _unreadableSave;
        _unreadableSave = null;
        return kept;
    }

    /// <summary>Changes the stored offline player id; a running protocol keeps the one it read.</summary>
    public static void ResetPlayerID() => OfflineSaveStorage.ResetPlayerId();

    public Task Authenticate() => Task.CompletedTask;

    public async Task<Dictionary<string, string>> ABTestingResolve() => _abTesting = await _abTestingResolver.Fetch(_playerId);

    /// <summary>
    /// The saved file is read and decoded while the design data's wait runs rather than after it: nothing else writes it
    /// meanwhile, and what the read found is used only where the start continues the saved game.
    /// </summary>
    public async Task<StartSessionResponsePayload> StartSession()
    {
        var reference = _asyncReferenceFactory(_abTesting ?? new Dictionary<string, string>());
        var saved = ReadSave();
        _reference = await reference;
        var utcTime = _timeContextWrapper.utcTime;
        var version = Platform.Engine.Application.version;
        if (!ContinueSavedGame(saved, utcTime, version))
        {
            StartNewGame(utcTime, version);
        }

        await EngineTask.Delay(TimeSpan.FromMilliseconds(100), CancellationToken.None);
        var copy = _json.Decode<GameState>(_json.Encode(State, null));
        return new StartSessionResponsePayload(copy, DateTime.UtcNow, BuildInfo.buildTag, null, null);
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

    public IObservable<T> ObserveServerNotification<T>() => Observable.Empty<T>();

    public Task ValidateTimeAndConfigsVersion() => EngineTask.Delay(TimeSpan.FromMilliseconds(1000), CancellationToken.None);

    public Task<CheckIdNotificationsResponsePayload> CheckIdNotifications() => Command(_ =>
    {
        var notifications = _cheatedIaps.Select(id => (IServerNotification)new IapNotification { productId = id }).ToList();
        _cheatedIaps.Clear();
        return new CheckIdNotificationsResponsePayload { idNotifications = notifications };
    }, save: false);

    public Task ConsumeInAppNotification(IapNotification notification) => Command(rules =>
    {
        var iap = rules.reference.GetAll<IapRef>().Single(iap => string.Equals(iap.productId, notification.productId, StringComparison.Ordinal));
        if (notification.transactionId is { } transaction)
        {
            _cheatedIaps.Remove(transaction);
        }

        rules.iap.Give(iap);
    });

    public Task<ChangePlayerNamePayload> ChangeNickname(string newName) =>
        Command(rules => new ChangePlayerNamePayload { result = rules.player.ChangeNickname(newName) });

    public Task FinishGameplayTutorialStep(GameplayTutorialStepRef stepRef) => Command(rules => rules.tutorial.FinishGameplayStep(stepRef));

    public Task FinishMetaTutorialStep(TutorialMetaStepRef stepRef) => Command(rules => rules.tutorial.FinishMetaStep(stepRef));

    public Task Exchange(IDictionary<EntityRefId, long> items) => Command(rules => rules.exchange.Exchange(items));

    public Task<GetPlayerProfilePayload> GetPlayerProfile(string playerId) => Command(rules =>
    {
        var profile = rules.player.GetProfile();
        profile.nickname = OfflineProfileNickname;
        return new GetPlayerProfilePayload { profile = profile };
    }, save: false);

    public Task<CheckOneTimeOfferResponsePayload> CheckOneTimeOffer() =>
        Command(rules => new CheckOneTimeOfferResponsePayload { status = rules.offers.Check() });

    public Task BuyOffer(OfferRef offerRef) => Command(rules => rules.offers.Buy(offerRef));

    public Task IncreaseOfferDialogClosedCount(OfferRef offerRef) => Command(rules => rules.offers.IncreaseOfferDialogClosedCount(offerRef));

    public Task DoubleLastMatchRewardsCva() => Command(rules => rules.cva.DoubleLastMatchRewards());

    public Task FinishDialog(DialogRef dialogRef) => Command(rules => rules.dialogs.Finish(dialogRef));

    public Task StartGameplay(GameParameters gameParameters) => Command(rules => rules.analyticsRules.SetLastPlayedMissionId(
        string.Format(CultureInfo.InvariantCulture, "{0}.{1}", gameParameters.mission!.id, gameParameters.missionDifficulty!.id)), save: false);

    /// <summary>Nothing is kept of a savable node offline, so the report completes at once.</summary>
    public Task SaveBehaviourTree(string nodeId) => Task.CompletedTask;

    public Task SetAbilityAt(int index, AbilityRef? abilityRef) =>
        Command(rules => rules.abilityDeck.SetAbilityAt(index, abilityRef is null ? null : Design.Get<AbilityRef>(abilityRef.id)));

    public Task Buy(AbilityRef abilityRef) => Command(rules => rules.abilities.Buy(Design.Get<AbilityRef>(abilityRef.id)));

    /// <summary>Nothing waits for it: a failure is raised on the main thread.</summary>
    public void Sacrifice(HeroId id, HeroId[] victimIds) => Command(rules => rules.heroes.Sacrifice(id, victimIds)).Await(CancellationToken.None);

    /// <summary>Nothing waits for it: a failure is raised on the main thread.</summary>
    public void RankUp(HeroId targetId, HeroId[] destroyIds) => Command(rules => rules.heroes.RankUp(targetId, destroyIds)).Await(CancellationToken.None);

    public Task EquipHero(HeroId heroId) => Command(rules => rules.heroDeck.EquipHero(heroId));

    public Task UnequipHero(HeroId heroId) => Command(rules => rules.heroDeck.UnequipHero(heroId));

    public Task BuyOneHero() => Command(rules => rules.heroShop.TryBuyOne(out _));

    public Task BuyTenHeroes() => Command(rules => rules.heroShop.TryBuyTen(out _));

    public Task Equip(EquipmentId equipmentId, HeroId heroId) => Command(rules => rules.equipment.Equip(equipmentId, heroId));

    public Task Unequip(EquipmentId equipmentId) => Command(rules => rules.equipment.Unequip(equipmentId));

    public Task ApplyEndGameResults(MatchContext matchContext, GameResultForPlayerPayload resultsForPlayer) =>
        Command(rules => rules.playerMatchmaking.ApplyEndGameResults(matchContext, resultsForPlayer));

    /// <summary>The mission and difficulty are looked up again in the protocol's own design data.</summary>
    public Task ApplyEndGameResults(GameParameters gameParameters, bool win) => Command(rules => rules.playerMatchmaking.ApplyEndGameResults(
        new GameParameters
        {
            mission = Design.Get<MissionRef>(gameParameters.mission!.id),
            missionDifficulty = Design.Get<MissionDifficultyRef>(gameParameters.missionDifficulty!.id),
            player = gameParameters.player,
        },
        win));

    private Task Command(Action<IPlayRules> rule, bool save = true) => Command(rules =>
    {
        rule(rules);
        return true;
    }, save);

    /// <summary>Runs one command on rules of this moment, all or nothing, and saves when the command changes the state.</summary>
    private Task<T> Command<T>(Func<IPlayRules, T> rule, bool save = true)
    {
        try
        {
            var result = new StateTransaction(State).Run(() => rule(CreateRulesForRequest(_timeContextWrapper.utcTime)));
            if (save)
            {
                _saveStorage.Save(State);
            }

            return Task.FromResult(result);
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }

    private IPlayRules CreateRulesForRequest(DateTime utcTime)
    {
        var rules = _playRulesFactory(State, utcTime, Design);
        State.lastRequestTime = utcTime;
        rules.analyticsRules.SaveTotalTimeInGame(utcTime);
        return rules;
    }

    // The loaded state, or the read's failure kept to be thrown where the start would have read the file.
    private Func<GameState> ReadSave()
    {
        try
        {
            var state = _saveStorage.Load();
            return () => state;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            var failure = ExceptionDispatchInfo.Capture(error);
            return () =>
            {
                failure.Throw();
                return null!;
            };
        }
    }

    private bool ContinueSavedGame(Func<GameState> saved, DateTime utcTime, string version)
    {
        try
        {
            _gameState = saved();
            var rules = CreateRulesForRequest(utcTime);
            rules.analyticsRules.StartSession(utcTime);
            if (string.IsNullOrWhiteSpace(_gameState.version))
            {
                throw new InvalidDataException("The saved game state has no version");
            }

            GameStateVersioning.UpdateGameState(rules, version);
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            var aside = error is FileNotFoundException ? null : MoveAside(error);
            if (aside is not null)
            {
                _unreadableSave = new KeptSave(aside, error as Platform.Engine.FileFaultException, (error as GameStateVersionException)?.savedVersion);
                Logging.Log(LoggerName, LogLevel.Warn, "The saved game could not be continued and was kept as " + aside + ": " + error.Message, this, 0, nameof(ContinueSavedGame), null, 0);
            }

            return false;
        }
    }

    // A save that cannot be set aside is not replaced by a new game: the start fails and the file stays as it is.
    private string? MoveAside(Exception readError)
    {
        try
        {
            return _saveStorage.MoveAside();
        }
        catch (Platform.Engine.FileFaultException fault)
        {
            throw new SaveNotSetAsideException(fault, readError);
        }
    }

    private void StartNewGame(DateTime utcTime, string version)
    {
        _gameState = _offlineGameStateFactory(Design);
        _gameState.version = version;
        CreateRulesForRequest(utcTime);
        _saveStorage.Save(_gameState);
    }
}
