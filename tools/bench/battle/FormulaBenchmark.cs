/*
 * Compares two ways to evaluate one formula over the same parameters: a new NCalc expression for
 * each call, and one Evaluator kept across calls.
 */
using BenchmarkDotNet.Attributes;
using NCalc;
using Trn.Game.Simulation;

namespace Bench.Battle;

/// <summary>A damage formula with five parameters: the evaluator's compiled formula against parsing the text every time.</summary>
[MemoryDiagnoser]
public class FormulaBenchmark
{
    /// <summary>
    /// With the parameters below: 12.5 * 1.2 * 1.5 = 22.5, times 1 - (0.2 - 0.05) = 0.85, gives
    /// 19.125.
    /// </summary>
    private const string Formula = "amount * factionCoeff * critCoeff * (1 - Max(0, target_defense - caster_defensePen))";
    private readonly Evaluator _evaluator = new();
    private readonly Dictionary<string, object> _parameters = new()
    {
        ["amount"] = 12.5f,
        ["factionCoeff"] = 1.2f,
        ["critCoeff"] = 1.5f,
        ["target_defense"] = 0.2f,
        ["caster_defensePen"] = 0.05f,
    };

    /// <summary>
    /// Evaluates once beforehand, so the first use of the formula is not measured.
    /// </summary>
    [GlobalSetup]
    public void Setup() => Cached();

    [Benchmark(Baseline = true)]
    public float ParseEveryTime()
    {
        // NoCache matters: NCalc would otherwise reuse the parsed text.
        var expression = new Expression(Formula, ExpressionOptions.NoCache);
        foreach (var (name, value) in _parameters)
        {
            expression.Parameters[name] = value;
        }
        return Convert.ToSingle(expression.Evaluate(), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Benchmark]
    public float Cached() => _evaluator.Eval(Formula, _parameters);
}
