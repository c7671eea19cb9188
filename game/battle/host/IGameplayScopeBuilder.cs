namespace Trn.Game.Simulation;

/// <summary>Opens one battle scope per battle.</summary>
public interface IGameplayScopeBuilder
{
    /// <summary>A new scope with the loaded scenes and the parameters; nothing is created until it is read.</summary>
    IGameplayScope OpenScope(GameplaySceneObjects sceneObjects, GameplayParameters parameters);
}
