namespace Trn.Ost.Portable;

/// <summary>The analytics of one battle.</summary>
public interface ILevelAnalytics
{
}
