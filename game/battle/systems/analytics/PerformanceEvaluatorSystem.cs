/*
 * Passes each Execute on to the evaluator, which is read from the analytics context once, at
 * construction, and must be set there before.
 */
using Game.Performance;
using Platform.Ecs;

namespace Ecs.Analytics;

/// <summary>Samples the frame rate once per pass.</summary>
public sealed class PerformanceEvaluatorSystem(Contexts contexts) : IExecuteSystem
{
    private readonly IGameplayPerformanceEvaluator _performanceEvaluator = contexts.analytics.gameplayPerformanceEvaluator;

    public void Execute() => _performanceEvaluator.Evaluate();
}
