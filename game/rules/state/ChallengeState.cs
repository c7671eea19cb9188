/*
 * Keeps a challenge's progress as plain data: the current milestone's index, the progress within
 * it and the milestones claimed.
 */
using Trn.Reference;

namespace Trn.Ost.Portable;

/// <summary>Challenge progress, kept in the state.</summary>
public class ChallengeState
{
    public EntityRefId id;
    public int currentMilestoneIndex;
    public long currentMilestoneProgress;
    public IList<int>? claimedMilestones;
    public DateTime startTime;
    public int order;
}
