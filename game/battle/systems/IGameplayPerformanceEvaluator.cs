namespace Trn.Game.Simulation;

/// <summary>Measures the battle's frame rate.</summary>
public interface IGameplayPerformanceEvaluator
{
}
