namespace Trn.Ost.Portable.Shared.Loadtest;

/// <summary>Asks the load-test cheat for a match in a region.</summary>
public class CheatGameplayLoadtestMatchPreparationParameters
{
    public string? region;
}
