using Platform.Engine;
using Trn.Ost.Portable;

namespace Game.Performance;

/// <summary>Samples the frame rate from the unscaled frame delta at once and then about every interval: running mean, min and max.</summary>
public sealed class GameplayPerformanceEvaluator(float evaluationInterval) : IGameplayPerformanceEvaluator
{
    private readonly float _evaluationInterval = evaluationInterval;
    private int _evaluationsCount;
    private float _countdown;

    public GamePerformanceValue fps { get; private set; }

    public void Evaluate() => Evaluate(Runtime.Current.Time.unscaledDeltaTime);

    /// <summary>One evaluation with the given unscaled frame delta; a frame without a positive delta has no rate and is skipped.</summary>
    public void Evaluate(float unscaledDeltaTime)
    {
        if (!(unscaledDeltaTime > 0f) || float.IsInfinity(unscaledDeltaTime))
        {
            return;
        }

        if (_countdown > 0)
        {
            _countdown -= unscaledDeltaTime;
            return;
        }

        var current = 1f / unscaledDeltaTime;
        var value = fps;
        fps = new GamePerformanceValue(
            (value.median * _evaluationsCount + current) / (_evaluationsCount + 1),
            value.min == 0 ? current : Math.Min(value.min, current),
            value.max == 0 ? current : Math.Max(value.max, current));
        _evaluationsCount++;
        _countdown = _evaluationInterval;
    }
}
