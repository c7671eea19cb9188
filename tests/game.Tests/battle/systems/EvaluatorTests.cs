/*
 * Checks Evaluator, which turns a formula string and per-call values into a float. The constructor
 * hands it a dictionary holding base = 100, and the tests keep a reference to that dictionary to
 * see whether a call leaves anything behind in it. The last theory also runs its formula through
 * NCalc in Library and demands the same float or the same exception type name.
 */
using System.Globalization;
using NCalc;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class EvaluatorTests
{
    private readonly Dictionary<string, object?> _shared = new() { ["base"] = 100 };
    private readonly Evaluator _evaluator;

    public EvaluatorTests()
    {
        _evaluator = new Evaluator(_shared);
    }

    private static Dictionary<string, object> Params(params (string name, object value)[] values) => values.ToDictionary(v => v.name, v => v.value);

    [Fact]
    public void ACompiledFormulaSeesEachCallsValuesAndTheSharedOnes()
    {
        // 100 + 3 * 2 = 106, then 100 + 5 * 2 = 110: the second call must take its own level
        // although both calls share one cached formula.
        Assert.Equal(106f, _evaluator.Eval("base + level * 2", Params(("level", 3))));
        Assert.Equal(110f, _evaluator.Eval("base + level * 2", Params(("level", 5))));
        Assert.Equal(1, _evaluator.cachedCount);
        Assert.Equal(["base"], _shared.Keys);
    }

    [Theory]
    [InlineData("7 / 2", 3.5f)]
    [InlineData("Max(2, 3) * 1.5", 4.5f)]
    [InlineData("x * 0.5", 1.25f)]
    public void ResultsOfEveryNumberTypeBecomeFloats(string formula, float expected) =>
        Assert.Equal(expected, _evaluator.Eval(formula, Params(("x", 2.5f))), 5);

    [Theory]
    [InlineData("amount * (")]
    [InlineData("missing + 1")]
    [InlineData("1 == 1")]
    public void ABadFormulaFailsNamingItAndTheNextCallStillWorks(string formula)
    {
        // The three formulas fail for different reasons: a syntax error, an unknown name, and a
        // bool result where a number is needed.
        var error = Assert.Throws<FormulaException>(() => _evaluator.Eval(formula, Params(("amount", 1f))));

        Assert.Contains(formula, error.Message);
        Assert.Equal(["base"], _shared.Keys);
        Assert.Equal(3f, _evaluator.Eval("amount + 2", Params(("amount", 1f))));
    }

    [Fact]
    public void AParameterThatIsAlreadySharedFailsAndLeavesTheSharedSetAlone()
    {
        // level stands before the clashing base, so the check below also covers a parameter listed
        // ahead of the clash.
        Assert.Throws<ArgumentException>(() => _evaluator.Eval("base", Params(("level", 1), ("base", 2))));

        Assert.Equal(new Dictionary<string, object?> { ["base"] = 100 }, _shared);
    }

    [Theory]
    [InlineData("f * g + h - f / g")]
    [InlineData("i * j + i - j")]
    [InlineData("i / j + i % j")]
    [InlineData("f % g + i % f")]
    [InlineData("d * f + i / d - g % d")]
    [InlineData("204 + i * 16.32 - f * 2")]
    [InlineData("f * g * h * (1 - Max(0, g - h))")]
    [InlineData("Max(i, j) * Min(f, i) + Max(d, g) - Min(h, 2)")]
    [InlineData("Abs(f - h) + Pow(g, 2) + Round(d, 1) + if(i > j, f, d)")]
    [InlineData("-f * i + -d")]
    public void FormulasGiveWhatTheExpressionLibraryGivesForEveryNumberType(string formula)
    {
        // The seed depends on the formula's length alone, so a mismatch comes back with the same
        // values on the next run.
        var random = new Random(formula.Length);
        for (var round = 0; round < 200; round++)
        {
            // Zeros in j and g provoke division and remainder by zero, and NaN in h tests
            // comparisons, Max and Min; round 0 has all three at once.
            var values = new Dictionary<string, object>
            {
                ["i"] = random.Next(-3, 4) * random.Next(0, 1_000_000),
                ["j"] = round % 7 == 0 ? 0 : random.Next(-50_000, 50_000),
                ["f"] = (float)(random.NextDouble() * 200 - 100),
                ["g"] = round % 11 == 0 ? 0f : (float)random.NextDouble(),
                ["h"] = round % 13 == 0 ? float.NaN : (float)(random.NextDouble() * 3e6),
                ["d"] = random.NextDouble() * 10 - 5,
            };

            var expected = Library(formula, values);
            // On success Eval runs twice, first to catch an exception and then for the value.
            var actual = Record.Exception(() => _evaluator.Eval(formula, values)) is { } error ? error.GetType().Name : (object)_evaluator.Eval(formula, values);

            // Equals on boxed floats is exact but accepts NaN against NaN, which == would reject.
            Assert.True(Equals(expected, actual), $"{formula} with {string.Join(", ", values)}: {expected} from the library, {actual} here");
        }
    }

    private static object Library(string formula, Dictionary<string, object> values)
    {
        try
        {
            var expression = new Expression(formula, ExpressionOptions.NoCache, null, CultureInfo.InvariantCulture, null);
            foreach (var (name, value) in values)
            {
                expression.Parameters[name] = value;
            }
            return Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
        }
        catch (Exception error)
        {
            return error.GetType().Name;
        }
    }
}
