using System.Globalization;
using System.Reactive.Linq;
using NCalc;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Ost;

namespace Trn.Kap.Meta;

/// <summary>
/// Evaluates an upgradable value's two bound expressions for every context pushed and formats them with the
/// display rule's patterns. The right text is shown as computed at the maximum level too; the view decides by <see cref="isMaxLevel"/>.
/// </summary>
public sealed class ValueUpgradeViewModel : WithCompositeDisposable, IValueUpgradeViewModel
{
    public ValueUpgradeViewModel(UpgradeParameterVisualRef visualRef, string expressionMinStr, string expressionMaxStr, IObservable<IValueUpgradeContext> context, ILocalization localization)
    {
        var expressionMin = new Expression(expressionMinStr, CultureInfo.InvariantCulture);
        var expressionMax = new Expression(expressionMaxStr, CultureInfo.InvariantCulture);
        var measure = localization.GetStringSafe(visualRef.measure);
        var texts = context.Select(args =>
        {
            var processor = new ValueUpgradeStringProcessor(args.ExtractValues(expressionMin, expressionMax), measure);
            return (left: processor.Process(visualRef.patternLeft ?? string.Empty), right: processor.Process(visualRef.patternRight ?? string.Empty));
        });
        leftValue = texts.Select(pair => pair.left);
        rightValue = texts.Select(pair => pair.right);
        isMaxLevel = context.Select(args => args.maxLevelReached);
        label = new LocalizedStringId(visualRef.label ?? string.Empty, string.Empty);
    }

    public LocalizedStringId label { get; }

    public IObservable<string> leftValue { get; }

    public IObservable<string> rightValue { get; }

    public IObservable<bool> isMaxLevel { get; }
}
