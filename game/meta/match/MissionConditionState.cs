namespace Trn.Ost.Portable.Shared;

/// <summary>Where one mission condition ended.</summary>
public class MissionConditionState
{
    public bool isCompleted;
    public bool endGame;
    public bool isForcedFailed;
    public bool isForcedCompleted;
}
