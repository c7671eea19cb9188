using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>A hint the root lists until its view calls <see cref="Hide"/>.</summary>
public abstract class HintViewModelBase : WithCompositeDisposable, IHintViewModel
{
    private readonly Subject<Unit> _hide;

    protected HintViewModelBase()
    {
        _hide = new Subject<Unit>().AddTo(this);
    }

    /// <summary>The hint itself, for the root's list.</summary>
    public IHintViewModel content => this;

    /// <summary>Asks the root to drop the hint; its view calls it when its animation ends.</summary>
    [ViewBindable]
    public void Hide() => _hide.OnNext(Unit.Default);

    public IObservable<Unit> ObserveHide() => _hide;
}
