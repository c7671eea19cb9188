namespace Trn.Ost.UI.Meta;

/// <summary>The soft and hard currency of the top panel.</summary>
public interface ICurrencyBarViewModel : IDisposable
{
    ICurrencyBarItemViewModel sc { get; }

    ICurrencyBarItemViewModel hc { get; }
}
