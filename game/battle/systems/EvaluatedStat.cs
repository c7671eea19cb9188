using Trn.Game;

/// <summary>One evaluated stat line.</summary>
public sealed class EvaluatedStat
{
    public StatRef statRef = null!;
    public float value;
    /// <summary>False: the value is added to the stat; true: the stat is multiplied by (1 + value).</summary>
    public bool isMultiplier;
}
