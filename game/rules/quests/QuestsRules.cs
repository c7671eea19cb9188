using System.Globalization;
using Orn.Pell.Core.Exceptions;
using Orn.Portable.Reference;
using Trn.Diagnostics;
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>
/// Keeps the player's quests and the trackers that move their progress on rule events, and rolls daily quest slots;
/// the inventory storage of quests, which can be given but never taken.
/// </summary>
/// <remarks>A slot whose quest has no tracker of its kind is logged and left without one, so it never blocks the rules.</remarks>
public sealed class QuestsRules : IQuestsRules, IInventoryStorage<QuestRef>
{
    private const string LoggerName = "QuestsRules";

    private readonly IPlayRules _playRules;
    private readonly ITimeContext _timeContext;
    private readonly StateTransaction _transaction;
    private readonly List<IEventReceiver> _eventHandlers = [];

    public QuestsRules(IPlayRules playRules, IEcoAnalytics ecoAnalytics, ITimeContext timeContext, ITimeOperations timeOperations, StateTransaction transaction)
    {
        _playRules = playRules;
        _timeContext = timeContext;
        _transaction = transaction;
        var quests = playRules.gameState.quests ??= new QuestsState();
        quests.completedStoryQuests ??= new List<EntityRefId>();
        RefreshTrackers();
    }

    private QuestsState Quests => _playRules.gameState.quests!;

    public IList<QuestSlotState> GetCurrentQuests() => Quests.activeQuests!;

    public void ResetCompletedDailyQuests()
    {
    }

    public int CanClaimQuestReward(QuestSlotId questSlot)
    {
        var slots = Quests.activeQuests!;
        if (questSlot.id >= slots.Count)
        {
            return CanClaimRewardForDailyQuestCheckFlags.SlotIndexOutOfRange;
        }

        var slot = slots[questSlot.id];
        if (slot.questProgress < QuestOf(slot).count)
        {
            return CanClaimRewardForDailyQuestCheckFlags.QuestNotFinished;
        }

        return slot.isRewardClaimed ? CanClaimRewardForDailyQuestCheckFlags.AlreadyClaimed : CanClaimRewardForDailyQuestCheckFlags.NoError;
    }

    public void ClaimQuestReward(QuestSlotId questSlot)
    {
        var error = CanClaimQuestReward(questSlot);
        if (error != CanClaimRewardForDailyQuestCheckFlags.NoError)
        {
            throw new RuleException(CanClaimRewardForDailyQuestCheckFlags.Context, error, "questSlot: " + questSlot);
        }

        var slot = Quests.activeQuests![questSlot.id];
        var quest = QuestOf(slot);
        _transaction.Run(() =>
        {
            _playRules.inventory.Give(quest.rewards ?? new Dictionary<EntityRefId, long>());
            slot.isRewardClaimed = true;
            _playRules.eventReceiver.OnDailyQuestRewardClaimed(quest);
        });
    }

    public void AddQuestProgress(QuestSlotState quest, long progress) => quest.questProgress = Clamp(quest, (Int128)quest.questProgress + progress);

    public void SetQuestProgress(QuestSlotState quest, long progress) => quest.questProgress = Clamp(quest, Math.Max(progress, quest.questProgress));

    public bool IsStoryQuestCompleted(QuestRef questRef) => Quests.completedStoryQuests!.Contains(questRef.id);

    public bool CanTake(QuestRef itemRef, long count) => false;

    public void FillDetailedTakeReport(QuestRef itemRef, long count, IInventoryTakeReporter reporter) => reporter.NotSupported();

    public void Take(QuestRef itemRef, long count) => throw new InvalidOperationException(string.Format(
        CultureInfo.InvariantCulture, "Take operation is restricted for quests! Trying to take a {0} in the amount of {1} pieces", itemRef.id, count));

    /// <summary>Adds no slot: a quest completed or already held changes nothing, any other refreshes the trackers.</summary>
    public void Give(QuestRef itemRef, long count, IInventoryGiveReporter reporter)
    {
        if (IsStoryQuestCompleted(itemRef) || (Quests.activeQuests ?? []).Any(slot => slot.questId == itemRef.id))
        {
            return;
        }

        RefreshTrackers();
    }

    /// <summary>Daily slots are never reset.</summary>
    public bool CanResetDailyQuests() => false;

    /// <summary>Replaces nothing: a slot's quest is replaced through <see cref="ReplaceQuestInSlot"/>.</summary>
    public void ReplaceQuest(QuestSlotId questSlot)
    {
    }

    /// <summary>
    /// Fills new daily slots, one per slot of the configuration, each with a random quest whose tag no earlier slot
    /// has, and tracks them (the trackers of the replaced slots would move nothing the player sees).
    /// </summary>
    public void InitDailyQuests()
    {
        var slots = new List<QuestSlotState>();
        var excluded = new List<QuestRef>();
        for (var i = 0; i < _playRules.configRef.dailyQuestsConfigRef!.count; i++)
        {
            var quest = GetRandomQuestRef(i, excluded);
            slots.Add(new QuestSlotState(quest.id, i));
            excluded.Add(quest);
        }

        Quests.activeQuests = slots;
        RefreshTrackers();
    }

    /// <summary>Gives slot <paramref name="slotIndex"/> a new random quest with no progress; null when there is no such slot.</summary>
    public QuestRef? ReplaceQuestInSlot(int slotIndex, IList<QuestRef> excluded, long additionalSeed)
    {
        var slots = Quests.activeQuests!;
        if (slotIndex >= slots.Count)
        {
            return null;
        }

        var quest = GetRandomQuestRef(additionalSeed, excluded);
        var slot = slots[slotIndex];
        slot.questProgress = 0;
        slot.questId = quest.id;
        slot.isRewardClaimed = false;
        RefreshTrackers();
        return quest;
    }

    /// <summary>The quests of the active slots, in slot order.</summary>
    public List<QuestRef> GetActiveQuestRefs() => (Quests.activeQuests ?? []).Select(QuestOf).ToList();

    /// <summary>
    /// A quest drawn by weight, seeded from the time and <paramref name="additionalSeed"/>, among the quests open at
    /// mission 0 whose tag no excluded quest has.
    /// </summary>
    public QuestRef GetRandomQuestRef(long additionalSeed, IList<QuestRef> excluded)
    {
        var excludedTags = excluded.Select(quest => quest.tag).Where(tag => !string.IsNullOrEmpty(tag)).ToList();
        var candidates = _playRules.reference.GetAll<QuestRef>()
            .Where(quest => OpenAtFirstMission(quest) && !excludedTags.Contains(quest.tag))
            .OrderBy(quest => quest.id.id, StringComparer.Ordinal)
            .ToList();
        var seed = RandomHelper.CombineSeed(Orn.Pell.Core.DateAndTime.GetTotalMilliseconds(_timeContext.utcTime), additionalSeed);
        return candidates.RollItem(seed, quest => quest.weight)
            ?? throw new RuntimeException("SuitableQuests: " + candidates.Count + "rollItem: null excludedTags:" + string.Join(", ", excludedTags));
    }

    private static bool OpenAtFirstMission(QuestRef quest) =>
        (quest.missionMin == 0 && quest.missionMax == 0) || (quest.missionMin <= 0 && 0 < quest.missionMax);

    /// <summary>Progress kept within 0 and the quest's count, in single precision as the shared rules do; the sum comes unwrapped.</summary>
    private long Clamp(QuestSlotState quest, Int128 progress) => (long)Math.Clamp((float)progress, 0f, (float)QuestOf(quest).count);

    private QuestRef QuestOf(QuestSlotState slot) => _playRules.reference.Get<QuestRef>(slot.questId);

    private void RefreshTrackers()
    {
        _eventHandlers.ForEach(_playRules.eventReceiverRegistry.UnregisterReceiver);
        _eventHandlers.Clear();
        foreach (var slot in Quests.activeQuests ?? [])
        {
            if (TrackerOf(slot) is { } tracker)
            {
                _playRules.eventReceiverRegistry.RegisterReceiver(tracker);
                _eventHandlers.Add(tracker);
            }
        }
    }

    private IEventReceiver? TrackerOf(QuestSlotState slot)
    {
        switch (_playRules.reference.Find<QuestRef>(slot.questId))
        {
            case QuestMetaRef { metaTask: MetaTaskSpendCurrencyRef spend }:
                return new MetaQuestSpendCurrency(spend, slot, this);
            case QuestGameplayCompositeRef { gameplayTasks: null or { Count: 0 } }:
                return new GameplayQuestTrackerCompositeTask(slot, this, new Dictionary<IGameplayTask, long>());
            default:
                Logging.Log(
                    LoggerName, LogLevel.Warn, "No quest task tracker for slot " + slot.slotIndex + " holding quest '" + slot.questId + "'; it makes no progress",
                    this, 0, nameof(TrackerOf), null, 0);
                return null;
        }
    }
}
