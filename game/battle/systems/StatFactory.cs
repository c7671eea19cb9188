/*
 * Turns stat lines with expressions into numbers and combines them into hero totals. GetHeroStats
 * evaluates the lines of the hero's rank with the level, adds the lines of each piece of equipment
 * evaluated with its category, and folds them all into one value per stat. The equipment parameter
 * lives in a dictionary that is reused per thread.
 */
using Trn.Game;
using Trn.Game.Simulation;

/// <summary>Evaluates stat lines and hero stat totals, the same way for the battle and the meta game.</summary>
public static class StatFactory
{
    private const string _categoryEvalParam = "category";
    private const string LevelParam = "level";
    // One per thread, like every shared battle buffer.
    [ThreadStatic]
    private static Dictionary<string, object>? _weaponParamOfThread;

    /// <summary>
    /// Created on a thread's first use, because an initializer on a thread-static field would run
    /// for one thread only.
    /// </summary>
    private static Dictionary<string, object> _weaponParam => _weaponParamOfThread ??= new(StringComparer.Ordinal) { [_categoryEvalParam] = 0f };

    public static List<EvaluatedStat> ToEvaluatedStats(List<StatParam> stats, IReadOnlyDictionary<string, object> evalParams, IEvaluator evaluator)
    {
        var result = new List<EvaluatedStat>(stats.Count);
        foreach (var line in stats)
        {
            // A line without expression text is passed to the evaluator as an empty string.
            result.Add(new EvaluatedStat
            {
                statRef = line.stat!,
                value = evaluator.Eval(line.expression.rawValue ?? "", evalParams),
                isMultiplier = line.isMultiplier,
            });
        }
        return result;
    }

    public static List<EvaluatedStat> GetEquipmentEvaluatedStats(List<StatParam> stats, float categoryParam, IEvaluator evaluator)
    {
        _weaponParam[_categoryEvalParam] = categoryParam;
        try
        {
            // The lines are evaluated into a finished list before the finally block resets the
            // parameter; a lazy sequence would read 0 instead of the category.
            return ToEvaluatedStats(stats, _weaponParam, evaluator);
        }
        finally
        {
            _weaponParam[_categoryEvalParam] = 0f;
        }
    }

    /// <summary>
    /// Totals per stat of the hero's rank lines (with "level") and its equipment lines (with "category"):
    /// the additive lines summed, then multiplied by (1 + m) per multiplier line.
    /// </summary>
    public static Dictionary<StatRef, float> GetHeroStats(HeroRef heroRef, int rank, int level, List<EquipmentParameters> equipmentParametersList, IEvaluator evaluator)
    {
        var levelParams = new Dictionary<string, object>(StringComparer.Ordinal) { [LevelParam] = level };
        var category = heroRef.category ?? throw new ArgumentException($"Hero {heroRef.id} has no category", nameof(heroRef));
        var ranks = category.rankStats ?? [];
        if (ranks.Count == 0)
        {
            throw new ArgumentException($"Hero category {category.id} has no rank stats", nameof(heroRef));
        }
        // Ranks outside the table use its nearest end. With minRank 3 and four entries, rank 5
        // takes index 2, rank 1 takes index 0 and rank 9 takes index 3.
        var entry = ranks[Math.Clamp(rank - category.minRank, 0, ranks.Count - 1)];
        var lines = ToEvaluatedStats(entry.stats ?? [], levelParams, evaluator);
        foreach (var equipment in equipmentParametersList)
        {
            lines.AddRange(GetEquipmentEvaluatedStats(equipment.equipmentStats ?? [], equipment.category, evaluator));
        }
        var totals = new Dictionary<StatRef, float>();
        // Additive lines go first, so a multiplier also covers equipment lines listed after it.
        // Lines of 100 and 20 with multipliers 0.1 and 0.5 give 120 × 1.1 × 1.5 = 198.
        foreach (var line in lines.Where(line => !line.isMultiplier).Concat(lines.Where(line => line.isMultiplier)))
        {
            if (!totals.TryGetValue(line.statRef, out var total))
            {
                totals[line.statRef] = line.value;
            }
            else
            {
                totals[line.statRef] = line.isMultiplier ? total * (1 + line.value) : total + line.value;
            }
        }
        return totals;
    }
}
