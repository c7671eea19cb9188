namespace Trn.Rules;

/// <summary>Unlocking and buying abilities.</summary>
public interface IAbilitiesRules
{
}
