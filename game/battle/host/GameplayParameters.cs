namespace Trn.Game.Simulation;

/// <summary>What a battle is started with.</summary>
public sealed class GameplayParameters
{
    public string hudSceneName = null!;
    public string environmentSceneName = null!;
    public GameParameters gameParameters = null!;
}
