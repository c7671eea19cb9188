using Orn.DI;

namespace Trn.Game.Simulation;

/// <summary>Declares the services of a battle scope.</summary>
public interface IGameplayScopeConfigurator
{
    void Configure(IScopeConfiguration gameplayScope);
}
