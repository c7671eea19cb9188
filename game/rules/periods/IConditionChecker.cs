namespace Trn.Ost.Portable;

/// <summary>Player-segment conditions.</summary>
public interface IConditionChecker
{
}
