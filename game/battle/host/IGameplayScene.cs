namespace Trn.Game.Simulation;

/// <summary>A battle's loaded scenes; disposing unloads them and undoes the load.</summary>
public interface IGameplayScene : IAsyncDisposable
{
    GameplaySceneObjects objects { get; }
}
