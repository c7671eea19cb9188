namespace Trn.Game.Simulation;

/// <summary>The in-battle tutorial's systems; empty while the battle tutorial is inactive.</summary>
public sealed class GameTutorialSystems : Feature
{
}
