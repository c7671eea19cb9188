using System.Globalization;
using NCalc;
using NCalc.Exceptions;
using NCalc.Factories;

namespace Trn.Game.Simulation;

/// <summary>Parses, runs and converts formula texts for the evaluators; the library's failures become <see cref="FormulaException"/>.</summary>
internal static class FormulaCompiler
{
    public static LogicalExpression Compile(string text)
    {
        try
        {
            return LogicalExpressionFactory.Create(text, null, CultureInfo.InvariantCulture);
        }
        catch (NCalcException error)
        {
            throw new FormulaException(text, error.Message, error);
        }
    }

    /// <summary>Runs the compiled text with the parameter set and converts its result to a float.</summary>
    public static float Evaluate(string text, LogicalExpression compiled, FormulaVisitor visitor)
    {
        object? result;
        try
        {
            result = compiled.Accept(visitor);
        }
        catch (NCalcException error)
        {
            throw new FormulaException(text, error.Message, error);
        }

        return result switch
        {
            float value => value,
            double value => (float)value,
            decimal value => (float)value,
            int value => value,
            long value => value,
            short value => value,
            byte value => value,
            uint value => value,
            ulong value => value,
            _ => throw new FormulaException(text, $"the result {result ?? "null"} is not a number"),
        };
    }

    /// <summary>The evaluation over one parameter set.</summary>
    public static FormulaVisitor VisitorOver(IDictionary<string, object?> parameters) =>
        new(new ExpressionContext(parameters!, null, null, null, null), parameters);
}
