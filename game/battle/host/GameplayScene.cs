namespace Trn.Game.Simulation;

/// <summary>A loaded battle scene pair with the function that undoes its load.</summary>
public sealed class GameplayScene(GameplaySceneObjects objects, Func<Task> asyncDispose) : IGameplayScene
{
    public GameplaySceneObjects objects { get; } = objects;

    public async ValueTask DisposeAsync() => await asyncDispose();
}
