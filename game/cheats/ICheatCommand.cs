namespace Trn.Cheats;

/// <summary>A runnable cheat; arguments come one per parameter, in declaration order.</summary>
public interface ICheatCommand : ICheatItem
{
    IReadOnlyList<ICheatCommandParam> parameters { get; }

    string GetUserInfo(object?[] args);

    void Execute(object?[] args);
}
