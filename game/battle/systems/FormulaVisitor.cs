/*
 * Evaluates a parsed formula by walking its tree, with each Visit override calling Accept on its
 * operands so that nested arithmetic comes back through the same visitor. Numeric operands go to
 * Arithmetic or Extreme, which pick the common type; other cases fall back to the base visitor.
 * The parameter dictionary is held by reference and read at each visit, so one visitor can serve
 * many evaluations while its owner changes the entries between them.
 */
using System.Globalization;
using System.Numerics;
using NCalc;
using NCalc.Factories;
using NCalc.Visitors;

namespace Trn.Game.Simulation;

/// <summary>
/// The expression library's evaluation with a direct path for what damage and stat formulas are made of: parameter
/// reads, the five arithmetic operators and <c>Max</c>/<c>Min</c> over int, float and double values. The direct path
/// gives the library's own result types and values (double if either side is double, else float if either side is
/// float, else int, with int division in double); anything else goes to the library.
/// </summary>
internal sealed class FormulaVisitor(ExpressionContext context, IDictionary<string, object?> parameters)
    : EvaluationVisitor(context, new ExpressionEvaluationOptions(), CultureInfo.InvariantCulture, new EvaluationVisitorFactory(), CancellationToken.None)
{
    /// <summary>
    /// A missing name or a value of another type, such as a string, bool or decimal, is left to the
    /// library's lookup.
    /// </summary>
    public override object? Visit(Identifier identifier) =>
        parameters.TryGetValue(identifier.Name, out var value) && IsNumber(value) ? value : base.Visit(identifier);

    public override object? Visit(BinaryExpression expression)
    {
        if (expression.Type is BinaryExpressionType.Plus or BinaryExpressionType.Minus or BinaryExpressionType.Times
            or BinaryExpressionType.Div or BinaryExpressionType.Modulo)
        {
            var left = expression.LeftExpression.Accept(this);
            var right = expression.RightExpression.Accept(this);
            if (IsNumber(left) && IsNumber(right))
            {
                return Arithmetic(expression.Type, left!, right!);
            }
        }
        // The base method receives the expression, not the values computed above, so it evaluates
        // the operands itself.
        return base.Visit(expression);
    }

    public override object? Visit(Function function)
    {
        // The comparison is case-sensitive and the direct path takes exactly two arguments; other
        // spellings or counts go to the library.
        var max = function.Identifier.Name == "Max";
        if ((max || function.Identifier.Name == "Min") && function.Parameters.Count == 2)
        {
            var left = function.Parameters[0].Accept(this);
            var right = function.Parameters[1].Accept(this);
            // NaN operands are excluded here, which leaves their treatment to the library instead
            // of Math.Max and Math.Min.
            if (IsNumber(left) && IsNumber(right) && !IsNaN(left!) && !IsNaN(right!))
            {
                return Extreme(max, left!, right!);
            }
        }
        return base.Visit(function);
    }

    private static bool IsNumber(object? value) => value is int or float or double;

    private static bool IsNaN(object value) => value is float single ? float.IsNaN(single) : value is double wide && double.IsNaN(wide);

    private static object Arithmetic(BinaryExpressionType type, object left, object right)
    {
        if (left is double || right is double)
        {
            return Arithmetic(type, ToDouble(left), ToDouble(right));
        }
        if (left is float || right is float)
        {
            return Arithmetic(type, ToFloat(left), ToFloat(right));
        }
        // Both sides are int here. Sums and products wrap on overflow, so int.MaxValue + 1 gives
        // int.MinValue; 7 / 2 gives the double 3.5, while 7 % 2 stays the int 1.
        var (a, b) = ((int)left, (int)right);
        return type switch
        {
            BinaryExpressionType.Plus => unchecked(a + b),
            BinaryExpressionType.Minus => unchecked(a - b),
            BinaryExpressionType.Times => unchecked(a * b),
            BinaryExpressionType.Div => (double)a / b,
            _ => a % b,
        };
    }

    /// <summary>
    /// Serves float and double alike. The last arm means modulo, since Visit lets only the five
    /// operators through.
    /// </summary>
    private static T Arithmetic<T>(BinaryExpressionType type, T a, T b) where T : IFloatingPoint<T> => type switch
    {
        BinaryExpressionType.Plus => a + b,
        BinaryExpressionType.Minus => a - b,
        BinaryExpressionType.Times => a * b,
        BinaryExpressionType.Div => a / b,
        _ => a % b,
    };

    /// <summary>
    /// The result takes the common type, not that of the winning operand: the larger of int 3 and
    /// float 2.5 is the float 3.
    /// </summary>
    private static object Extreme(bool max, object left, object right)
    {
        if (left is double || right is double)
        {
            var (a, b) = (ToDouble(left), ToDouble(right));
            return max ? Math.Max(a, b) : Math.Min(a, b);
        }
        if (left is float || right is float)
        {
            var (a, b) = (ToFloat(left), ToFloat(right));
            return max ? MathF.Max(a, b) : MathF.Min(a, b);
        }
        return max ? Math.Max((int)left, (int)right) : Math.Min((int)left, (int)right);
    }

    private static double ToDouble(object value) => value switch
    {
        double wide => wide,
        float single => single,
        _ => (int)value,
    };

    /// <summary>
    /// Callers rule out double first; unboxing one as int would throw an InvalidCastException.
    /// </summary>
    private static float ToFloat(object value) => value is float single ? single : (int)value;
}
