namespace Trn.Ost.Portable;

/// <summary>The rules only the game server applies.</summary>
public interface IServerRules
{
}
