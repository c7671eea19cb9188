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
        var error = Assert.Throws<FormulaException>(() => _evaluator.Eval(formula, Params(("amount", 1f))));

        Assert.Contains(formula, error.Message);
        Assert.Equal(["base"], _shared.Keys);
        Assert.Equal(3f, _evaluator.Eval("amount + 2", Params(("amount", 1f))));
    }

    [Fact]
    public void AParameterThatIsAlreadySharedFailsAndLeavesTheSharedSetAlone()
    {
        Assert.Throws<ArgumentException>(() => _evaluator.Eval("base", Params(("level", 1), ("base", 2))));

        Assert.Equal(new Dictionary<string, object?> { ["base"] = 100 }, _shared);
    }
}
