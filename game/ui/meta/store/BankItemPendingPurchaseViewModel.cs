using Orn.RxMvvm;
using Platform.Reactive;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// The purchase-pending dialog: covers the screen until the purchase's outcome has been shown. Its in-progress panel
/// shows only while no dialog lies on it, so the outcome shown above it is not read beside "in progress".
/// </summary>
public sealed class BankItemPendingPurchaseViewModel : BankNoticeViewModel
{
    public BankItemPendingPurchaseViewModel()
        : base(DialogsStack.pendingPurchase)
    {
        isCovered = new ReactiveProperty<bool>(false).AddTo(this);
    }

    /// <summary>Whether a newer dialog lies on this one; kept by the provider that shows it.</summary>
    [ViewBindable]
    public ReactiveProperty<bool> isCovered { get; }
}
