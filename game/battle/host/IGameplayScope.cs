using Trn.Ost.Portable;

namespace Trn.Game.Simulation;

/// <summary>The services of one battle; disposing closes the battle.</summary>
public interface IGameplayScope : IDisposable
{
    /// <summary>The battle; the first read builds it and runs its first pass.</summary>
    IGameplay gameplay { get; }

    ILevelAnalytics levelAnalytics { get; }
}
