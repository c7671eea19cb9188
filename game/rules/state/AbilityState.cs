namespace Trn.Ost.Portable;

/// <summary>One ability's level and whether it was bought.</summary>
public class AbilityState
{
    public int level;
    public bool bought;
}
