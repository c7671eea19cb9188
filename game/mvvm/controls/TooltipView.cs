using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Orn.RxMvvm;

/// <summary>The tooltip view added to a tooltip that has none: a failed layout runs the view model's hide command when so set.</summary>
public class TooltipView : View<ITooltipViewModel>, ITooltipView
{
    private readonly Subject<Unit> _layoutFailed = new();

    /// <summary>Whether a layout that finds no side hides the tooltip.</summary>
    public bool hideOnLayoutFailed { get; set; } = true;

    public IObservable<Unit> layoutFailed => _layoutFailed;

    public override void Bind(ITooltipViewModel viewModel, ITypedBinder typedBinder, ICollection<IDisposable> container)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        container.Add(_layoutFailed.Where(_ => hideOnLayoutFailed).Subscribe(_ => viewModel.hide.Execute()));
    }

    public void OnLayoutFailed() => _layoutFailed.OnNext(Unit.Default);

    protected override void OnDestroy()
    {
        _layoutFailed.OnCompleted();
        _layoutFailed.Dispose();
    }
}
