/*
 * Covers the path from a StartMatchContext through ExtractSimulationParameters to an
 * ExpressionEvaluator, whose Eval takes a player index, a formula and optional parameters. A last
 * test covers EvaluatorCalcx, which is given the caller's dictionary directly.
 */
using Trn.Ost.Game.Simulation;
using Trn.Ost.Portable.Shared;

namespace Game.Tests.Battle.Systems;

public class ExpressionEvaluatorTests
{
    /// <summary>
    /// The players array holds count default entries, so the valid player indexes run from 0 to
    /// count - 1.
    /// </summary>
    private static ExpressionEvaluator ForPlayers(int count) =>
        new(new StartMatchContext { matchContext = new MatchContext(), players = new StartMatchSimulationPlayerParameters[count] }.ExtractSimulationParameters(null!));

    [Fact]
    public void ExtractingGivesTheMatchContextAndOneEmptyEntryPerPlayer()
    {
        var context = new MatchContext();

        var parameters = new StartMatchContext { matchContext = context, players = new StartMatchSimulationPlayerParameters[3] }.ExtractSimulationParameters(null!);

        Assert.Same(context, parameters.matchContext);
        Assert.Equal(3, parameters.players.Length);
        Assert.All(parameters.players, player => Assert.True(player.globalEffects is null && player.unitRef is null));
        Assert.Null(parameters.missionRef);
    }

    [Fact]
    public void EachCallSeesItsParametersOnlyForItsOwnEvaluation()
    {
        var evaluator = ForPlayers(2);

        Assert.Equal(7f, evaluator.Eval(1, "a + 2", new Dictionary<string, object?> { ["a"] = 5 }));
        Assert.Equal(12f, evaluator.Eval(1, "a + 2", new Dictionary<string, object?> { ["a"] = 10f }));
        Assert.Equal(4f, evaluator.Eval(0, "2 * 2"));
        // Player 1 was given a twice above; without a dictionary the name must be unknown again.
        Assert.ThrowsAny<Exception>(() => evaluator.Eval(1, "a + 2"));
    }

    [Fact]
    public void APlayerWithoutAParameterSetFails()
    {
        var evaluator = ForPlayers(2);

        // With two players the indexes are 0 and 1, so 2 is the first one without a set.
        Assert.Throws<KeyNotFoundException>(() => evaluator.Eval(2, "1"));
    }

    [Fact]
    public void TheCalcxEvaluatorReadsTheCallersDictionaryAsItIsNow()
    {
        var evaluator = new EvaluatorCalcx();
        var parameters = new Dictionary<string, object?> { ["level"] = 3 };

        Assert.Equal(30f, evaluator.Eval("level * 10", parameters));
        // The same dictionary instance is changed between the calls, so a result remembered from
        // level 3 would show as 30 instead of 40.
        parameters["level"] = 4;
        Assert.Equal(40f, evaluator.Eval("level * 10", parameters));
    }
}
