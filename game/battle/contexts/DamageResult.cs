namespace Trn.Game.Simulation;

/// <summary>One damage application, as the damage event carries it.</summary>
public struct DamageResult
{
    public int targetId;
    public int effectNodeId;
    public Trn.Game.DamageEffect effect;
    public float factionMultiplier;
    /// <summary>The deal-damage formula's result.</summary>
    public float totalAmount;
    /// <summary>Health actually removed.</summary>
    public float amount;
    public bool isLethal;
}
