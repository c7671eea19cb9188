using NCalc;
using Trn.Game.Simulation;

namespace Trn.Ost.Game.Simulation;

/// <summary>Evaluates formula texts, each parsed once, with the caller's dictionary as the whole parameter set.</summary>
public sealed class EvaluatorCalcx
{
    private readonly Dictionary<string, LogicalExpression> _cachedExpressions = new(StringComparer.Ordinal);

    public float Eval(string expression, IDictionary<string, object?> parameters)
    {
        if (!_cachedExpressions.TryGetValue(expression, out var compiled))
        {
            compiled = FormulaCompiler.Compile(expression);
            _cachedExpressions[expression] = compiled;
        }

        return FormulaCompiler.Evaluate(expression, compiled, FormulaCompiler.VisitorOver(parameters));
    }
}
