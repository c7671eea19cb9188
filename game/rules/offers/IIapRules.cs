namespace Trn.Ost.Portable;

/// <summary>Grants and records store purchases.</summary>
public interface IIapRules
{
}
