using System.Reactive;
using System.Reactive.Subjects;
using Platform.Reactive;
using Trn.Ost;

namespace Orn.RxMvvm;

/// <summary>Makes and owns the hide command and the reopen, destroy and destroyed subjects of a tooltip view model.</summary>
public abstract class TooltipViewModelBase : WithCompositeDisposable, ITooltipViewModel
{
    protected TooltipViewModelBase()
    {
        hide = new ReactiveCommand().AddTo(this);
        onReopen = new Subject<Unit>().AddTo(this);
        destroy = new Subject<Unit>().AddTo(this);
        onDestroyed = new Subject<Unit>().AddTo(this);
    }

    public Subject<Unit> destroy { get; }

    public Subject<Unit> onDestroyed { get; }

    public Subject<Unit> onReopen { get; }

    /// <summary>Executing it withdraws one show; a template's close button may run it.</summary>
    [ViewBindable]
    public ReactiveCommand hide { get; }
}
