namespace Trn.Ost.Portable;

/// <summary>The public profile of a player.</summary>
public class PlayerProfile
{
    public string? nickname;
}
