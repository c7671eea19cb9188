namespace Trn.Game;

/// <summary>Marks a design value that holds localization keys.</summary>
public interface ILocaleContainer
{
}
