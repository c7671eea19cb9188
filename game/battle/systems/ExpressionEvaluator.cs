using Trn.Ost.Portable.Shared;

namespace Trn.Ost.Game.Simulation;

/// <summary>Formula evaluation for a match started from a server match context: one parameter set per player.</summary>
public sealed class ExpressionEvaluator : IExpressionEvaluator
{
    private readonly EvaluatorCalcx _evaluator = new();
    private readonly Dictionary<int, Dictionary<string, object?>> _playerToSharedParams = new();

    public ExpressionEvaluator(SimulationParameters simulationParameters)
    {
        for (var i = 0; i < simulationParameters.players.Length; i++)
        {
            _playerToSharedParams.Add(i, new Dictionary<string, object?>(StringComparer.Ordinal));
        }
    }

    public float Eval(int playerIndex, string expression) => _evaluator.Eval(expression, _playerToSharedParams[playerIndex]);

    public float Eval(int playerIndex, string expression, IReadOnlyDictionary<string, object?> parameters)
    {
        var shared = _playerToSharedParams[playerIndex];
        var added = new List<string>(parameters.Count);
        try
        {
            foreach (var (name, value) in parameters)
            {
                shared.Add(name, value);
                added.Add(name);
            }

            return _evaluator.Eval(expression, shared);
        }
        finally
        {
            // The player's set holds only its own entries again, also after a failure.
            foreach (var name in added)
            {
                shared.Remove(name);
            }
        }
    }
}
