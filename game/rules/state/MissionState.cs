namespace Trn.Ost.Portable;

/// <summary>The highest difficulty passed in a mission.</summary>
public class MissionState
{
    public int passedDifficulty;
}
