/*
 * Drives ValueUpgradeViewModel by pushing contexts through a subject and reading the texts and
 * flags it emits. Create supplies the two expressions and a one-entry text table, and Push fills
 * the current and next arguments before emitting. The tests cover the computed texts, the
 * fallbacks for a measure without a text, and an expression that cannot be evaluated.
 */
using System.Reactive.Subjects;
using NCalc.Exceptions;
using Orn.Portable.Reference;
using Trn.Kap.Meta;

namespace Game.Tests.Meta.ValueUpgrade;

public sealed class ValueUpgradeViewModelTests
{
    private static readonly UpgradeParameterVisualRef Visual = new() { label = "LID_DAMAGE", measure = "LID_PERCENT", patternLeft = "{min}-{max}{measure}", patternRight = "+{deltaMax}" };

    private readonly Subject<IValueUpgradeContext> contexts = new();
    /// <summary>
    /// One mutable instance is pushed repeatedly, so a flag set on it holds for later pushes in the
    /// same test.
    /// </summary>
    private readonly ValueUpgradeContext context = new();

    [Fact]
    public void EveryPushedContextGivesBothTextsFromTheCurrentAndNextArguments()
    {
        using var model = Create(Visual);
        var left = new List<string>();
        var right = new List<string>();
        var maxLevel = new List<bool>();
        model.leftValue.Subscribe(left.Add);
        model.rightValue.Subscribe(right.Add);
        model.isMaxLevel.Subscribe(maxLevel.Add);

        // Level 1 gives 5 * 1 + 5 = 10 and 1 * 1.5 + 10 = 11.5. The next level gives 2 * 1.5 + 10
        // = 13, hence +1.5 on the right.
        Push(level: 1);
        context.maxLevelReached = true;
        Push(level: 4);

        Assert.Equal(["10-11.5%", "25-16%"], left);
        Assert.Equal(["+1.5", "+1.5"], right);
        Assert.Equal([false, true], maxLevel);
        Assert.Equal("LID_DAMAGE", model.label.id);
        Assert.Equal(string.Empty, model.label.context);
    }

    [Fact]
    public void AMissingMeasureTextShowsItsKeyAndAnEmptyOneTheNullMarker()
    {
        string? seen = null;
        using var keyed = Create(new UpgradeParameterVisualRef { measure = "LID_UNKNOWN", patternLeft = "{measure}", patternRight = "" });
        keyed.leftValue.Subscribe(text => seen = text);
        Push(level: 1);
        Assert.Equal("LID_UNKNOWN", seen);

        // The keyed model is still subscribed and writes to seen as well. A subject notifies in
        // subscription order, so the later model's text is the one left in seen.
        using var empty = Create(new UpgradeParameterVisualRef { measure = "", patternLeft = "{measure}", patternRight = "" });
        empty.leftValue.Subscribe(text => seen = text);
        Push(level: 1);
        Assert.Equal("Null Localize ID", seen);
    }

    [Fact]
    public void AnExpressionOverAMissingParameterFailsOnTheStream()
    {
        Exception? error = null;
        using var model = new ValueUpgradeViewModel(Visual, "level * speed", "1", contexts, new TableLocalization([]));
        model.leftValue.Subscribe(_ => { }, e => error = e);

        // Push sets level and base but no speed. The failure arrives through the error callback,
        // and the push itself returns normally.
        Push(level: 1);

        Assert.IsAssignableFrom<NCalcException>(error);
    }

    /// <summary>
    /// The first expression yields min and the second max. Square brackets are the NCalc notation
    /// for a parameter name.
    /// </summary>
    private ValueUpgradeViewModel Create(UpgradeParameterVisualRef visual) =>
        new(visual, "5 * level + 5", "level * 1.5 + [base]", contexts, new TableLocalization(new() { ["LID_PERCENT"] = "%" }));

    /// <summary>
    /// Sets the arguments for the level and the one after it, then emits, because subscribers
    /// evaluate during OnNext.
    /// </summary>
    private void Push(int level)
    {
        context.currentValueArgs["level"] = level;
        context.currentValueArgs["base"] = 10;
        context.nextValueArgs["level"] = level + 1;
        context.nextValueArgs["base"] = 10;
        contexts.OnNext(context);
    }
}
