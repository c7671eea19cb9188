/*
 * Runs a battle from the meta screens and brings its result back to them. Start builds the
 * parameters once through CreateGameplayParameters and CreatePlayerParameters, then awaits
 * RunGameplayAsync until a result no longer asks for a restart. RunGameplayAsync loads the scene,
 * opens a scope on it, waits for the play task, applies the results and tears down scope and
 * scene. The shared _cts links disposal of the starter to that wait, and the resulting
 * cancellation travels back to Start, which ends without reporting an error.
 */
using System.Reactive.Disposables;
using Orn.Portable.Reference;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Meta.MissionLoading;
using Trn.Ost.Portable;
using Trn.Ost.UI.Root;
using Trn.Reference;
using Trn.UI.Meta.Tutorial;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Turns the squad and ability deck into battle parameters, runs the battle behind the loading window (again while it
/// asks for a restart), applies its results while its scope exists, tears it down and hands the result on. Disposing
/// the starter cancels a running battle quietly.
/// </summary>
public sealed class OfflineGameplayStarter : WithCompositeDisposable, IOfflineGameplayStarter
{
    private readonly IMetaModel _metaModel;
    private readonly IMetaUIModel _uiModel;
    private readonly IRootViewModel _rootViewModel;
    private readonly IRootExceptionProcessor _rootExceptionProcessor;
    private readonly ShowGameplayResults _showGameplayResults;
    private readonly IGameplaySceneManager _gameplaySceneManager;
    private readonly IGameplayScopeBuilder _gameplayScopeBuilder;
    private readonly IMissionLoadingWindowProvider _loadingWindowProvider;
    private readonly IMetaTutorialModel _metaTutorialModel;
    private readonly GameplayConfigRef _configRef;
    private readonly CancellationDisposable _cts;

    public OfflineGameplayStarter(IMetaModel metaModel, IMetaUIModel uiModel, IRootViewModel rootViewModel, IRootExceptionProcessor rootExceptionProcessor,
        ShowGameplayResults showGameplayResults, IGameplaySceneManager gameplaySceneManager, IGameplayScopeBuilder gameplayScopeBuilder,
        IMissionLoadingWindowProvider loadingWindowProvider, IMetaTutorialModel metaTutorialModel)
    {
        _metaModel = metaModel;
        _uiModel = uiModel;
        _rootViewModel = rootViewModel;
        _rootExceptionProcessor = rootExceptionProcessor;
        _showGameplayResults = showGameplayResults;
        _gameplaySceneManager = gameplaySceneManager;
        _gameplayScopeBuilder = gameplayScopeBuilder;
        _loadingWindowProvider = loadingWindowProvider;
        _metaTutorialModel = metaTutorialModel;
        // Checked at construction, so a missing configuration fails here and the methods below can
        // read _configRef without a null check.
        _configRef = metaModel.configRef.gameplayConfig ?? throw new InvalidOperationException($"The game configuration has no {nameof(GameplayConfigRef)}");
        _cts = new CancellationDisposable().AddTo(this);
    }

    /// <summary>
    /// The caller cannot await an async void method or catch its exceptions, so whatever the battle
    /// throws has to be handled in the catch blocks here.
    /// </summary>
    public async void Start(MissionRef missionRef, MissionDifficultyRef missionDifficulty)
    {
        // Held for the whole run, restarts included, and released on each way out: after the
        // results are shown, on cancellation and on failure.
        var token = _uiModel.SetGameplayStarted();
        try
        {
            _metaTutorialModel.enabled = false;
            _rootViewModel.SetBackground(null);
            _rootViewModel.SetCheats(null);
            // Built before the loop, so a restarted battle gets the same squad, deck and parameter
            // objects as the first.
            var gameplayParameters = CreateGameplayParameters(missionRef, missionDifficulty);
            GameplayResult result;
            // Each round is a complete battle with its own scene, scope and applied results. With
            // restarted being true, true, false, three battles run and only the third result
            // reaches _showGameplayResults.
            do
            {
                result = await RunGameplayAsync(gameplayParameters);
            }
            while (result.restarted);

            _showGameplayResults(gameplayParameters, result);
            _metaTutorialModel.enabled = true;
            token.Dispose();
        }
        catch (OperationCanceledException)
        {
            token.Dispose();
        }
        catch (Exception e)
        {
            token.Dispose();
            _rootExceptionProcessor.ProcessException(e, true);
        }
    }

    public GameplayParameters CreateGameplayParameters(MissionRef missionRef, MissionDifficultyRef missionDifficulty) => new()
    {
        hudSceneName = _configRef.hudSceneName!,
        environmentSceneName = missionRef.environmentSceneName!,
        gameParameters = new GameParameters { mission = missionRef, missionDifficulty = missionDifficulty, player = CreatePlayerParameters() },
    };

    /// <summary>The ability deck in slot order without its empty slots, and the squad with each hero's equipment.</summary>
    public PlayerParameters CreatePlayerParameters()
    {
        var deckRules = _metaModel.abilityDeck.rules;
        var abilityDeck = new List<AbilityParameters>();
        for (var slot = 0; slot < deckRules.GetDeckSize(); slot++)
        {
            // Empty slots are skipped, so an index in the list is not a slot number: slots A,
            // empty, B give the list A, B.
            if (deckRules.GetAbilityAt(slot) is { } ability)
            {
                abilityDeck.Add(new AbilityParameters { abilityRef = ability, level = 1 });
            }
        }

        var heroes = _metaModel.heroes;
        var heroDeck = new List<HeroParameters>();
        foreach (var id in _metaModel.heroDeck.readonlyRules.GetEquippedHeroes())
        {
            // Heroes keep the order of GetEquippedHeroes. The spread runs the equipment query at
            // once, so the list does not depend on a later enumeration of the model.
            heroDeck.Add(new HeroParameters
            {
                heroRef = heroes.GetRef(id),
                level = heroes.GetLevel(id),
                rank = heroes.GetRank(id),
                equipmentStats = [.. heroes.GetEquippedItems(id).Select(_metaModel.equipment.equipmentRules.GetEquipmentParams)],
            });
        }

        return new PlayerParameters { heroDeck = heroDeck, abilityDeck = abilityDeck, shelterRef = _configRef.shelter };
    }

    /// <summary>One battle: its results are applied and reported before its scope and scenes go.</summary>
    public async Task<GameplayResult> RunGameplayAsync(GameplayParameters gameplayParameters)
    {
        var cancelled = false;
        var gameParameters = gameplayParameters.gameParameters;
        // The same gameParameters object goes to ApplyEndGameResults when the battle ends, which
        // pairs the two calls.
        _metaModel.matchmaking.StartMission(gameParameters);
        var missionRef = gameParameters.mission!;
        var loading = _loadingWindowProvider.ShowLoading(missionRef);
        var gameplayScene = await _gameplaySceneManager.LoadSceneAsync(gameplayParameters);
        var gameplayScope = _gameplayScopeBuilder.OpenScope(gameplayScene.objects, gameplayParameters);
        try
        {
            // Play is called before the loading window goes, so the battle has already begun when
            // the screen is uncovered; its task is awaited only afterwards.
            var playTask = gameplayScope.gameplay.Play();
            loading.Dispose();
            // Cancelling _cts ends this wait, not the play task itself; the finally block then
            // disposes the scope the battle runs in.
            var result = await playTask.WaitAsync(_cts.Token);
            // Done while the scope is still open, because the received items are logged through
            // the scope's own levelAnalytics. A battle that asks for a restart passes here too.
            var applying = _metaModel.matchmaking.ApplyEndGameResults(gameParameters, result.win);
            result.applying = applying;
            var analytics = gameplayScope.levelAnalytics;
            analytics.LogItemsReceived(ReceivedItems(applying.commonDrop));
            analytics.LogItemsReceived(ReceivedEquipment(applying.equipments));
            return result;
        }
        catch (OperationCanceledException)
        {
            // Tells the finally block to skip the loading window. TaskCanceledException derives
            // from OperationCanceledException, so Start takes its quiet branch.
            cancelled = true;
            throw new TaskCanceledException();
        }
        finally
        {
            // After a normal end or another failure the window covers the teardown. After a
            // cancellation Disposable.Empty stands in, so the Dispose below does nothing.
            var unloading = cancelled ? Disposable.Empty : _loadingWindowProvider.ShowLoading(missionRef);
            // The scope goes before the scene because it was opened on the scene's objects; the
            // window is removed only once the scene's disposal has finished.
            gameplayScope.Dispose();
            await gameplayScene.DisposeAsync();
            unloading.Dispose();
        }
    }

    private IEnumerable<(IInventoryItem, long)> ReceivedItems(IDictionary<EntityRefId, long>? commonDrop) =>
        commonDrop is null ? [] : commonDrop.ResolveInventoryItems(_metaModel.reference).Select(static item => (item.Key, item.Value));

    /// <summary>
    /// Each id is reported with a count of 1, so two equal ids give two entries of 1 rather than
    /// one entry of 2.
    /// </summary>
    private static IEnumerable<(IInventoryItem, long)> ReceivedEquipment(List<EquipmentId>? equipments) =>
        equipments is null ? [] : equipments.Select(static id => ((IInventoryItem)id, 1L));
}
