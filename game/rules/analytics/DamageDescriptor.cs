namespace Trn.Ost.Portable;

/// <summary>Damage dealt to one kind of mob, filled by the battle's analytics.</summary>
public class DamageDescriptor
{
    public string? mobType;
    public string? mobFaction;
    public int mobCount;
    public float damage;
}
