namespace Trn.Rules;

/// <summary>Mission unlocks and end-of-battle rewards.</summary>
public interface IMissionsRules
{
}
