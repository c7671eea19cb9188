namespace Trn.Cheats;

/// <summary>Starts a cheat declaration.</summary>
public interface ICheatBuilder
{
    CheatConfigurator Configure(string name, string path);
}
