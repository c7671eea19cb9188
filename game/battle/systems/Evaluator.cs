using NCalc;

namespace Trn.Game.Simulation;

/// <summary>
/// Evaluates formula texts with named int and float parameters. Each text is parsed once and kept; every compiled
/// formula reads the one shared parameter set, into which a call puts its parameters for the time of the call.
/// Only arithmetic and the expression library's own functions are available.
/// </summary>
public sealed class Evaluator : IEvaluator
{
    private readonly Dictionary<string, LogicalExpression> _expressions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _sharedParameters;
    private readonly FormulaVisitor _visitor;

    public Evaluator() : this(new Dictionary<string, object?>())
    {
    }

    /// <summary>The shared parameters' entries are visible to every formula.</summary>
    public Evaluator(Dictionary<string, object?> sharedParameters)
    {
        _sharedParameters = sharedParameters;
        _visitor = FormulaCompiler.VisitorOver(_sharedParameters);
    }

    /// <summary>The number of distinct formula texts compiled so far.</summary>
    public int cachedCount => _expressions.Count;

    public float Eval(string expression, IReadOnlyDictionary<string, object> parameters)
    {
        var compiled = Compile(expression);
        // The usual caller hands a dictionary; walking it as one avoids an enumerator object per call.
        return parameters is Dictionary<string, object> dictionary
            ? Eval(expression, compiled, dictionary)
            : Eval(expression, compiled, parameters.ToDictionary(StringComparer.Ordinal));
    }

    private float Eval(string expression, LogicalExpression compiled, Dictionary<string, object> parameters)
    {
        var added = 0;
        try
        {
            foreach (var (name, value) in parameters)
            {
                _sharedParameters.Add(name, value);
                added++;
            }
            return FormulaCompiler.Evaluate(expression, compiled, _visitor);
        }
        finally
        {
            // Even after a failure the shared set holds only what it held before the call.
            foreach (var (name, _) in parameters)
            {
                if (added-- == 0)
                {
                    break;
                }
                _sharedParameters.Remove(name);
            }
        }
    }

    private LogicalExpression Compile(string text)
    {
        if (!_expressions.TryGetValue(text, out var compiled))
        {
            compiled = FormulaCompiler.Compile(text);
            _expressions.Add(text, compiled);
        }
        return compiled;
    }
}
