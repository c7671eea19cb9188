/*
 * Checks how StatFactory turns stat lines, each a formula marked as additive or multiplier, into
 * totals for a hero and its equipment. Line and Hero build the input, and the formulas run through
 * a real Evaluator.
 */
using Trn.Game;
using Trn.Game.Simulation;

namespace Game.Tests.Battle.Systems;

public class StatFactoryTests
{
    private static readonly StatRef Attack = new() { id = new("stat.attack") };
    private static readonly StatRef Health = new() { id = new("stat.health") };
    private readonly Evaluator _evaluator = new();

    private static StatParam Line(StatRef stat, string formula, bool multiplier = false) => new() { stat = stat, expression = formula, isMultiplier = multiplier };

    /// <summary>
    /// minRank is 2, so the first entry given here belongs to rank 2, the second to rank 3.
    /// </summary>
    private static HeroRef Hero(params List<StatParam>[] ranks) => new()
    {
        category = new HeroCategoryRef { minRank = 2, rankStats = ranks.Select(stats => new HeroBaseStats { stats = stats }).ToList() },
    };

    [Fact]
    public void AdditiveLinesAreSummedThenMultiplied()
    {
        var hero = Hero([Line(Attack, "10"), Line(Attack, "0.2", true), Line(Health, "0.2", true)]);
        var equipment = new EquipmentParameters { category = 1, equipmentStats = [Line(Attack, "0.5", true), Line(Attack, "5"), Line(Health, "0.5", true)] };

        var totals = StatFactory.GetHeroStats(hero, 2, 1, [equipment], _evaluator);

        // Attack: (10 + 5) * 1.2 * 1.5 = 27, although a multiplier precedes the 5. Health has no
        // additive line, so its first multiplier value is the start: 0.2 * 1.5 = 0.3.
        Assert.Equal(27f, totals[Attack], 4);
        Assert.Equal(0.3f, totals[Health], 4);
    }

    /// <summary>
    /// Rank 0 falls back to the first entry, 3 picks the second, and 9 is cut to the last.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 2f)]
    [InlineData(9, 3f)]
    public void TheRankPicksItsEntryClampedToTheList(int rank, float attack)
    {
        var hero = Hero([Line(Attack, "level")], [Line(Attack, "level * 2")], [Line(Attack, "level * 3")]);

        Assert.Equal(attack, StatFactory.GetHeroStats(hero, rank, 1, [], _evaluator)[Attack]);
    }

    [Fact]
    public void EquipmentFormulasSeeTheirCategoryWhichIsResetAfterwards()
    {
        var stats = StatFactory.GetEquipmentEvaluatedStats([Line(Health, "category * 10")], 3, _evaluator);

        Assert.Equal(30f, stats.Single().value);
        // The same evaluator is used again, so a category left over from the first call would show
        // as 3.
        Assert.Equal(0f, StatFactory.GetEquipmentEvaluatedStats([Line(Health, "category")], 0, _evaluator).Single().value);
    }

    /// <summary>
    /// With an empty rank list there is no entry to clamp to.
    /// </summary>
    [Fact]
    public void ACategoryWithoutRanksFails() =>
        Assert.Throws<ArgumentException>(() => StatFactory.GetHeroStats(Hero(), 1, 1, [], _evaluator));
}
