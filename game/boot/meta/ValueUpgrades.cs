using System.Globalization;
using Orn.DI;
using Orn.Localization;

namespace Trn.Kap.Meta;

/// <summary>The meta scope's value-upgrade view models and the one value formatter of the process.</summary>
public static class ValueUpgrades
{
    /// <summary>Two decimals, halves to the even neighbour, in the invariant culture's general format.</summary>
    public static readonly ValueUpgradeFormatter Formatter = value =>
    {
        var hundredths = MathF.Round(value * 100f, MidpointRounding.ToEven);
        return (hundredths / 100.0).ToString("G15", CultureInfo.InvariantCulture);
    };

    /// <summary>The view model takes the localization and the four arguments; it formats with its own patterns.</summary>
    public static ValueUpgradeViewModelFactory Factory(IScope scope) => (visualRef, expressionMin, expressionMax, args) =>
        new ValueUpgradeViewModel(visualRef, expressionMin, expressionMax, args, scope.Resolve<ILocalization>());
}
