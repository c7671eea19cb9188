/*
 * Computes the four bounds of an upgradable value by running two NCalc expressions on two argument
 * sets. The same Expression objects serve all four runs, so each run replaces their parameters.
 */
using System.Globalization;
using NCalc;

namespace Trn.Kap.Meta;

public static class ValueUpgradeContextExtensions
{
    /// <summary>Evaluates both bound expressions on the current arguments, then on the next ones.</summary>
    public static ValueUpgradeValues ExtractValues(this IValueUpgradeContext context, Expression expressionMin, Expression expressionMax)
    {
        var min = Evaluate(expressionMin, context.currentValueArgs);
        var max = Evaluate(expressionMax, context.currentValueArgs);
        var nextMin = Evaluate(expressionMin, context.nextValueArgs);
        var nextMax = Evaluate(expressionMax, context.nextValueArgs);
        return new ValueUpgradeValues(min, max, nextMin, nextMax);
    }

    private static float Evaluate(Expression expression, Dictionary<string, object?> args)
    {
        // Without this, a name present only in the previous arguments would keep its old value.
        expression.Parameters.Clear();
        foreach (var (name, value) in args)
        {
            expression.Parameters[name] = value;
        }

        // The result's type depends on the expression, so int, double or decimal are all
        // converted; a null result becomes 0.
        return Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
    }
}
