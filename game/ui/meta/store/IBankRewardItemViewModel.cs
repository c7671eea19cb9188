namespace Trn.Ost.UI.Meta;

/// <summary>One reward of a store product, an offer or a purchase: an icon and a count.</summary>
public interface IBankRewardItemViewModel : IDisposable
{
    string icon { get; }

    string count { get; }
}
