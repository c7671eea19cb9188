namespace Trn.Ost.Portable;

/// <summary>Rewarded videos and the doubling of the last match rewards.</summary>
public interface ICvaRules
{
}
