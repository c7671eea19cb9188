using System.Reactive.Linq;
using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The purchase block screen of the root's block-screen slot, with or without its text.</summary>
public sealed class BlockScreenPurchasingViewModel(bool visibleText) : WithCompositeDisposable
{
    [ViewBindable]
    public IObservable<bool> visibleText { get; } = Observable.Return(visibleText);
}
