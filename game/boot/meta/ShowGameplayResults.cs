using Trn.Game.Simulation;

namespace Trn.Kap.Meta;

/// <summary>Shows the outcome of a finished battle and leads on to the next battle or the main menu.</summary>
public delegate void ShowGameplayResults(GameplayParameters mission, GameplayResult result);
