namespace Trn.Game.Simulation;

/// <summary>Loads the HUD and environment scenes of a battle.</summary>
public interface IGameplaySceneManager
{
    Task<IGameplayScene> LoadSceneAsync(GameplayParameters parameters);
}
