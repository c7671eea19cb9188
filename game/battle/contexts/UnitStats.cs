using System.Text;

namespace Trn.Game.Simulation;

/// <summary>The stats of a battle unit.</summary>
public struct UnitStats
{
    public float health;
    public float maxHealth;
    public float attack;
    /// <summary>Seconds between two shots.</summary>
    public float attackSpeed;
    public float movementSpeed;
    /// <summary>Percent.</summary>
    public float defense;
    /// <summary>Percent.</summary>
    public float defensePenetration;
    /// <summary>Percent chance of a critical hit.</summary>
    public float critRate;
    /// <summary>Percent damage of a critical hit (150 means x1.5).</summary>
    public float critDamage;

    /// <summary>Log form; maxHealth is left out and both crit values share one label.</summary>
    public override readonly string ToString() => new StringBuilder("(")
        .Append("hp=").Append(health).Append(", ")
        .Append("atk=").Append(attack).Append(", ")
        .Append("as=").Append(attackSpeed).Append("%, ")
        .Append("ms=").Append(movementSpeed).Append(", ")
        .Append("def=").Append(defense).Append("%, ")
        .Append("pen=").Append(defensePenetration).Append("%, ")
        .Append("crit=").Append(critRate).Append("%, ")
        .Append("crit=").Append(critDamage).Append("%, ")
        .Append(')').ToString();
}
