namespace Trn.Ost.Portable;

/// <summary>Reasons the victims of a sacrifice are refused before anything changes.</summary>
public static class SacrificeVictimsCheckFlags
{
    public const string Context = "SacrificeVictims";
    public const int NoError = 0;
    public const int HeroItself = 1;
    public const int RepeatedVictim = 2;
    public const int MissingVictim = 4;
}
