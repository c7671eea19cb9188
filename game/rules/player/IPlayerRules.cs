namespace Trn.Ost.Portable;

/// <summary>The player's nickname and its changes.</summary>
public interface IPlayerRules
{
}
