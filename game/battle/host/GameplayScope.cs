/*
 * Resolves the battle and its analytics from one container scope when they are read, and disposing
 * it disposes that scope.
 */
using Orn.DI;
using Trn.Ost.Portable;

namespace Trn.Game.Simulation;

/// <summary>One opened battle scope.</summary>
public sealed class GameplayScope(IScope scope) : IGameplayScope
{
    private readonly IScope _scope = scope;

    public IGameplay gameplay => _scope.Resolve<IGameplay>();

    public ILevelAnalytics levelAnalytics => _scope.Resolve<ILevelAnalytics>();

    public void Dispose() => _scope.Dispose();
}
