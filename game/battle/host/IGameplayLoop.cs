using Platform.Reactive;

namespace Trn.Game.Simulation;

/// <summary>A running battle: its result is null until the battle ends, and fails when a pass failed.</summary>
public interface IGameplayLoop
{
    IReadOnlyReactiveProperty<GameplayResult?> result { get; }
}
