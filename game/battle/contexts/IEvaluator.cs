namespace Trn.Game.Simulation;

/// <summary>Evaluates formula texts with named parameters.</summary>
public interface IEvaluator
{
    float Eval(string expression, IReadOnlyDictionary<string, object> parameters);
}
