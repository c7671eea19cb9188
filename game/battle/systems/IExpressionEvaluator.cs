namespace Trn.Ost.Game.Simulation;

/// <summary>Evaluates formula texts for one player of a match, over that player's own parameters.</summary>
public interface IExpressionEvaluator
{
    float Eval(int playerIndex, string expression);

    /// <summary>The player's parameters and <paramref name="parameters"/> together; a name the player already has fails.</summary>
    float Eval(int playerIndex, string expression, IReadOnlyDictionary<string, object?> parameters);
}
