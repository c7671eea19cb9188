/*
 * Checks how upgrade values become text, first through the static formatter and then through the
 * factory resolved from the meta scope. The second test pushes one context with a current and a
 * next level through a subject and reads the left and right texts that the view model emits.
 */
using System.Reactive.Subjects;
using Orn.DI;
using Orn.Portable.Reference;
using Trn.Kap.Meta;

namespace Game.Tests.Boot.Meta;

[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class ValueUpgradesTests
{
    /// <summary>
    /// Halves count as decimals: -1.255f is stored slightly nearer to zero than 1.255, yet it has
    /// to give -1.26. A tie goes to the even digit, so 0.025 gives 0.02 and 0.135 gives 0.14.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "0.12")]
    [InlineData(0.135f, "0.14")]
    [InlineData(0.025f, "0.02")]
    [InlineData(1.005f, "1")]
    [InlineData(2f, "2")]
    [InlineData(0.5f, "0.5")]
    [InlineData(-1.255f, "-1.26")]
    [InlineData(1234.5678f, "1234.57")]
    public void TheFormatterRoundsToHundredthsWithHalvesToTheEvenNeighbour(float value, string text) =>
        Assert.Equal(text, ValueUpgrades.Formatter(value));

    [Fact]
    public async Task TheScopesFactoryBuildsAViewModelThatReadsTheMeasureThroughTheScopesTexts()
    {
        using var world = new MetaStartWorld();
        var scope = await world.Start();
        var contexts = new Subject<IValueUpgradeContext>();
        var context = new ValueUpgradeContext();
        context.currentValueArgs["level"] = 2;
        context.nextValueArgs["level"] = 3;
        var visual = new UpgradeParameterVisualRef { label = "LID_SPEED", measure = "LID_MEASURE", patternLeft = "{min}{measure}", patternRight = "+{deltaMax}" };
        var factory = scope.Resolve<ValueUpgradeViewModelFactory>();

        using var first = factory(visual, "level * 1.25", "level * 2", contexts);
        using var second = factory(visual, "level", "level", contexts);
        var left = new List<string>();
        var right = new List<string>();
        first.leftValue.Subscribe(left.Add);
        first.rightValue.Subscribe(right.Add);
        // A Subject does not replay, so both lists subscribe first. Left is 2 * 1.25 = 2.5; right
        // is 3 * 2 - 2 * 2 = 2.
        contexts.OnNext(context);

        Assert.NotSame(first, second);
        Assert.Same(factory, scope.Resolve<ValueUpgradeViewModelFactory>());
        Assert.Equal(["2.5LID_MEASURE"], left);
        Assert.Equal(["+2"], right);
    }
}
