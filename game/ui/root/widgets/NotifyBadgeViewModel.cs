using System.Reactive.Linq;
using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>A marker that something new waits behind a button or item; without a stream it shows nothing.</summary>
public sealed class NotifyBadgeViewModel(IObservable<bool>? isNew) : WithCompositeDisposable
{
    [ViewBindable]
    public IObservable<bool> isNew { get; } = isNew ?? Observable.Return(false);
}
