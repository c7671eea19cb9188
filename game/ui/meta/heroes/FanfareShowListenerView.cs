using System.Reactive;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>The show animation calls <see cref="FanfareShowComplete"/> at its end; that raises the listener's <c>onShow</c>.</summary>
public sealed class FanfareShowListenerView : View<IFanfareShowListener>
{
    private IFanfareShowListener? _viewModel;

    public override void Bind(IFanfareShowListener viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container) => _viewModel = viewModel;

    [AnimationEventTarget]
    public void FanfareShowComplete() => _viewModel?.onShow.OnNext(Unit.Default);
}
