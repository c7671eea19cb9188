using Orn.Portable.Reference;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Keeps the player's quests; the inventory storage of quests, which can be given but never taken.</summary>
public sealed class QuestsRules : IQuestsRules, IInventoryStorage<QuestRef>
{
    public QuestsRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, ITimeContext timeContext, ITimeOperations timeOperations)
    {
        var quests = playRules.gameState.quests ??= new QuestsState();
        quests.completedStoryQuests ??= new List<EntityRefId>();
    }

    public bool CanTake(QuestRef itemRef, long count) => false;

    public void FillDetailedTakeReport(QuestRef itemRef, long count, IInventoryTakeReporter reporter) => reporter.NotSupported();

    public void Take(QuestRef itemRef, long count) =>
        throw new InvalidOperationException("Quest " + itemRef.id + " cannot be taken");

    /// <summary>Adds no slot; the quest trackers follow the active slots.</summary>
    public void Give(QuestRef itemRef, long count, IInventoryGiveReporter reporter)
    {
    }
}
