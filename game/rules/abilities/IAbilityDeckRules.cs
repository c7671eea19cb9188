namespace Trn.Rules;

/// <summary>The ability deck slots.</summary>
public interface IAbilityDeckRules
{
}
