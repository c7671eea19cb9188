namespace Trn.Game.Simulation;

/// <summary>One battle, played to its result.</summary>
public interface IGameplay
{
    Task<GameplayResult> Play();
}
