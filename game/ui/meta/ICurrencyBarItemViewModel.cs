namespace Trn.Ost.UI.Meta;

/// <summary>One currency of the currency bar.</summary>
public interface ICurrencyBarItemViewModel : IDisposable
{
    IItemViewModel item { get; }
}
