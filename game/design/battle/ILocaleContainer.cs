namespace Trn.Game;

/// <summary>Marks a design value that carries localization keys.</summary>
public interface ILocaleContainer
{
}
