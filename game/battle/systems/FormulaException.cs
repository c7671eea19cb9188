namespace Trn.Game.Simulation;

/// <summary>A formula text that does not parse or evaluate to a number; the message names the formula.</summary>
public sealed class FormulaException : Exception
{
    public FormulaException(string formula, string reason, Exception? inner = null)
        : base($"Formula \"{formula}\" failed: {reason}", inner)
    {
        this.formula = formula;
    }

    public string formula { get; }
}
