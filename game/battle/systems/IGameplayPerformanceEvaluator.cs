using Trn.Ost.Portable;

namespace Game.Performance;

/// <summary>Samples the battle's frame rate.</summary>
public interface IGameplayPerformanceEvaluator
{
    GamePerformanceValue fps { get; }

    void Evaluate();
}
