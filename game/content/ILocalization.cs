namespace Trn.Ost;

/// <summary>Turns localization keys into text.</summary>
public interface ILocalization
{
}
