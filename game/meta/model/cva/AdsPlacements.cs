namespace Trn.Kap.Meta.Model;

/// <summary>The rewarded-video placements.</summary>
public static class AdsPlacements
{
    public const string DoubleGameReward = "DoubleGameReward";
}
