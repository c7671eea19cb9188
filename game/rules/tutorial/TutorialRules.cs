/*
 * Keeps the ids of finished tutorial steps in the game state and pays out gameplay rewards. Both
 * kinds of step pass the same guard against repeats and end in Record, which also stamps the
 * finish time. Gameplay steps add an inventory check and a transaction between the two. Gameplay
 * and meta steps share one id list, so an id must be unique across both kinds.
 */
using System.Globalization;
using Orn.Pell.Core.Exceptions;
using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Finishes each tutorial step once; a gameplay step's rewards are checked whole before any is paid.</summary>
/// <remarks>The lists of steps the tutorial's end waits for are empty, so every recorded step stamps the finish time.</remarks>
public sealed class TutorialRules : ITutorialRules
{
    private readonly PlayRules playRules;
    private readonly StateTransaction transaction;
    private bool hasFinishedTutorial;

    public TutorialRules(PlayRules playRules, TutorialConfigRef configRef, StateTransaction transaction)
    {
        this.playRules = playRules;
        this.configRef = configRef;
        this.transaction = transaction;
        playRules.eventReceiverRegistry.RegisterReceiver(new TutorialEventReceiver(this, configRef));
    }

    public TutorialConfigRef configRef { get; }

    /// <summary>
    /// Looked up on each access, so it follows a replaced game state; the tutorial part must
    /// already exist, as GameStateInitializer creates it.
    /// </summary>
    private TutorialState State => playRules.gameState.tutorial!;

    /// <summary>
    /// Latches: once true, the steps are not checked again by this instance. With no steps to wait
    /// for, the first call already returns true.
    /// </summary>
    public bool HasFinishedTutorial() => hasFinishedTutorial = hasFinishedTutorial || AllStepsFinished();

    public bool HasFinishedGameplayStep(GameplayTutorialStepRef stepRef) => IsFinished(stepRef);

    public bool HasFinishedMetaStep(TutorialMetaStepRef stepRef) => IsFinished(stepRef);

    public void FinishGameplayStep(GameplayTutorialStepRef stepRef)
    {
        // Must come first: it throws before anything changes, so a repeated call cannot pay the
        // rewards twice.
        RefuseFinished(stepRef, "Tutorial gameplay step '{0}' is already finished");
        var rewards = NonEmpty(stepRef.rewards);
        var hidden = NonEmpty(stepRef.hiddenRewards);
        // Both sets are tested before either is applied, so a refusal leaves the inventory and the
        // step list untouched.
        if (!playRules.inventory.CanApply(rewards) || !playRules.inventory.CanApply(hidden))
        {
            throw new InvalidOperationException("Can't apply items");
        }

        transaction.Run(() =>
        {
            playRules.inventory.Apply(rewards);
            playRules.inventory.Apply(hidden);
            Record(stepRef);
        });
    }

    public void FinishMetaStep(TutorialMetaStepRef stepRef)
    {
        RefuseFinished(stepRef, "Tutorial meta step '{0}' is already finished");
        Record(stepRef);
    }

    /// <summary>
    /// A step may have no rewards configured; null becomes an empty dictionary, so the inventory
    /// calls need no null case.
    /// </summary>
    private static IDictionary<EntityRefId, long> NonEmpty(IDictionary<EntityRefId, long>? rewards) =>
        rewards ?? new Dictionary<EntityRefId, long>();

    private void RefuseFinished(EntityRef stepRef, string format)
    {
        if (IsFinished(stepRef))
        {
            throw new RuntimeException(string.Format(CultureInfo.InvariantCulture, format, stepRef.id));
        }
    }

    private bool IsFinished(EntityRef stepRef) => State.finishedTutorials!.Contains(stepRef.id);

    private void Record(EntityRef stepRef)
    {
        // Added before the check below, so that the check already counts this step.
        State.finishedTutorials!.Add(stepRef.id);
        if (AllStepsFinished())
        {
            State.finishTime = playRules.timeContext.utcTime;
        }
    }

    private bool AllStepsFinished() =>
        GameplaySteps().TrueForAll(step => IsFinished(step)) && MetaSteps().TrueForAll(step => IsFinished(step));

    /// <summary>The gameplay steps the tutorial's end waits for: none.</summary>
    private static List<GameplayTutorialStepRef> GameplaySteps() => [];

    /// <summary>The meta steps the tutorial's end waits for: none.</summary>
    private static List<TutorialMetaStepRef> MetaSteps() => [];
}
