using NCalc.Exceptions;
using NCalc.Factories;

namespace Trn.Game;

/// <summary>Syntax checks of formula texts with the expression evaluator's own parser.</summary>
public static class CalcxSyntax
{
    /// <summary>Why the formula does not parse, or null when it does.</summary>
    public static string? FindError(string? formula)
    {
        if (string.IsNullOrWhiteSpace(formula))
        {
            return "the formula is empty";
        }
        try
        {
            LogicalExpressionFactory.Create(formula);
            return null;
        }
        catch (NCalcParserException e)
        {
            return e.Message;
        }
    }
}
