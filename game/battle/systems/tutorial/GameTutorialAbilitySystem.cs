/*
 * Runs the ability lesson as a state machine kept in the tutorial context's component. Initialize
 * must come before Execute, which reads that component without checking for it. Execute moves
 * NotStarted to ShowMsgBox, the closing message moves it on to ShowDragAndDropTutorial, and
 * Execute then goes through AwaitingAbilityDragAndDrop to Finished. The component also holds the
 * freeze token, released either on finishing or in TearDown.
 */
using Orn.Localization;
using Platform.Ecs;
using Trn.Game;
using Trn.Game.View;

namespace Trn.Game.Tutorial;

/// <summary>
/// The ability lesson: freezes battle time and shows the message, then highlights the tutorial ability in every pass
/// until a cast request for it exists; then time runs again and the lesson is stored as done.
/// </summary>
public sealed class GameTutorialAbilitySystem : IInitializeSystem, IExecuteSystem, ITearDownSystem
{
    private readonly GameTutorialContext _tutorialContext;
    private readonly ViewContext _viewContext;
    private readonly Group<InputEntity> _castedAbilities;
    private readonly GameContext _gameContext;
    private readonly Group<GameEntity> _abilityEntities;

    public GameTutorialAbilitySystem(GameTutorialContext tutorialContext, ViewContext viewContext, InputContext inputContext, GameContext gameContext)
    {
        _tutorialContext = tutorialContext;
        _viewContext = viewContext;
        _castedAbilities = inputContext.GetGroup(InputMatcher.CastAbility);
        _gameContext = gameContext;
        _abilityEntities = gameContext.GetGroup(GameMatcher.Ability);
    }

    /// <summary>
    /// The config must name a tutorial ability before Execute runs, since its null case is not
    /// handled here.
    /// </summary>
    private GameTutorialAbilityRef Lesson => _tutorialContext.config.tutorialAbility!;

    public void Initialize() => _tutorialContext.ReplaceGameTutorialAbility(GameTutorialAbilityStates.NotStarted, null);

    public void Execute()
    {
        var tutorial = _tutorialContext.gameTutorialAbility;
        // The lesson waits until an entity with the tutorial ability exists; while there is none,
        // the state stays as it is.
        if (tutorial.state == GameTutorialAbilityStates.Finished || !HasTutorialAbility())
        {
            return;
        }

        switch (tutorial.state)
        {
            case GameTutorialAbilityStates.NotStarted:
                // Set before the window opens, so that a callback run at once by the window would
                // not have its new state overwritten. ShowMsgBox has no case in this switch: the
                // callback alone leads out of it.
                tutorial.state = GameTutorialAbilityStates.ShowMsgBox;
                tutorial.pausedToken = _tutorialContext.timeManipulator.FreezeTime();
                _tutorialContext.showMetaTutorialMessageWindow(new LocalizedStringId(Lesson.message!, string.Empty),
                    () => tutorial.state = GameTutorialAbilityStates.ShowDragAndDropTutorial);
                break;
            case GameTutorialAbilityStates.ShowDragAndDropTutorial:
                // The state moves on in the same pass as the first highlight; later passes repeat
                // the highlight from the awaiting case.
                tutorial.state = GameTutorialAbilityStates.AwaitingAbilityDragAndDrop;
                Highlight();
                break;
            // Must stand before the plain case of the same state, which takes the passes that have
            // no request yet.
            case GameTutorialAbilityStates.AwaitingAbilityDragAndDrop when TutorialAbilityRequested():
                tutorial.pausedToken?.Dispose();
                // Cleared so that TearDown finds no token to release a second time.
                tutorial.pausedToken = null;
                tutorial.state = GameTutorialAbilityStates.Finished;
                // Stores false under the lesson's id, after which IsGameTutorialActive reports it
                // as no longer due.
                GameTutorialSystemHelpers.SetGameTutorialFinished(_tutorialContext, Lesson);
                break;
            case GameTutorialAbilityStates.AwaitingAbilityDragAndDrop:
                Highlight();
                break;
        }
    }

    /// <summary>A battle left during the lesson does not stay frozen; the lesson stays due.</summary>
    public void TearDown()
    {
        // The component check covers a teardown without a preceding Initialize.
        if (_tutorialContext.hasGameTutorialAbility && _tutorialContext.gameTutorialAbility.pausedToken is { } token)
        {
            token.Dispose();
            _tutorialContext.gameTutorialAbility.pausedToken = null;
        }
    }

    /// <summary>
    /// Compares by reference, so an equal but separate ability definition does not match.
    /// </summary>
    private bool IsTutorialAbility(GameEntity ability) => ReferenceEquals(ability.ability.abilityRef, Lesson.abilityRef);

    // Runs every pass until the lesson ends, so it walks the groups without LINQ allocations.
    private bool HasTutorialAbility()
    {
        foreach (var ability in _abilityEntities.GetEntities())
        {
            if (IsTutorialAbility(ability))
            {
                return true;
            }
        }
        return false;
    }

    // Any request counts, cast or not (one during the cooldown too).
    private bool TutorialAbilityRequested()
    {
        foreach (var request in _castedAbilities.GetEntities())
        {
            // The pattern also rejects a request whose id finds no entity, or finds one without an
            // ability.
            if (_gameContext.GetEntityWithId(request.castAbility.abilityId) is { hasAbility: true } ability && IsTutorialAbility(ability))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Flags each entity that carries the tutorial ability, not just the first one found.
    /// </summary>
    private void Highlight()
    {
        foreach (var ability in _abilityEntities.GetEntities())
        {
            if (!IsTutorialAbility(ability))
            {
                continue;
            }
            _viewContext.CreateHighlightedFlag(ability);
        }
    }
}
