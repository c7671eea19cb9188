using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Trn.Ost.UI.Root;

namespace Orn.RxMvvm;

/// <summary>
/// Keeps at most one live tooltip view model per key with a count of its shows; the last hide plays the
/// disappearance, then disposes the view model and tells the key's observers. Main thread only.
/// </summary>
public sealed class TooltipManager : ITooltipManager, IDisposable
{
    private readonly ITooltipFactory _tooltipFactory;
    private readonly Dictionary<TooltipContext, TooltipState> _tooltipStateMap = new();
    private readonly Subject<TooltipContext> _changed = new();
    private readonly CancellationDisposable _cts = new();
    private bool _isDisposed;

    public TooltipManager(ITooltipFactory tooltipFactory)
    {
        _tooltipFactory = tooltipFactory ?? throw new ArgumentNullException(nameof(tooltipFactory));
    }

    public void Show(TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (_isDisposed)
        {
            return;
        }

        if (_tooltipStateMap.TryGetValue(context, out var live))
        {
            // A show during the disappearance is lost.
            if (live.refCount > 0)
            {
                live.refCount++;
                live.tooltip.onReopen.OnNext(System.Reactive.Unit.Default);
            }

            return;
        }

        var tooltip = _tooltipFactory.Create(context);
        var state = new TooltipState(tooltip) { refCount = 1 };
        state.hideSubscription = tooltip.hide.Subscribe(_ => Hide(context));
        _tooltipStateMap[context] = state;
        _changed.OnNext(context);
    }

    public async void Hide(TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (_isDisposed || !_tooltipStateMap.TryGetValue(context, out var state) || state.refCount == 0)
        {
            return;
        }

        if (--state.refCount > 0)
        {
            return;
        }

        var destroyed = Notices.First(state.tooltip.onDestroyed, _cts.Token);
        state.tooltip.destroy.OnNext(System.Reactive.Unit.Default);
        try
        {
            await destroyed;
        }
        catch (OperationCanceledException) when (_cts.IsDisposed)
        {
            return;
        }

        // A release may have dropped the key meanwhile.
        if (_tooltipStateMap.TryGetValue(context, out var current) && ReferenceEquals(current, state))
        {
            Drop(context, state);
        }
    }

    public void Release(TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!_isDisposed && _tooltipStateMap.TryGetValue(context, out var state))
        {
            Drop(context, state);
        }
    }

    public IObservable<ITooltipViewModel?> Observe(TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A view can start observing after its scope closed, in the frame before it is destroyed: it hears nothing.
        return Observable.Defer(() => _isDisposed ? Observable.Never<TooltipContext>() : _changed)
            .Where(context.Equals)
            .Select(_ => _tooltipStateMap.TryGetValue(context, out var state) ? state.tooltip : null);
    }

    private void Drop(TooltipContext context, TooltipState state)
    {
        state.hideSubscription?.Dispose();
        state.tooltip.Dispose();
        _tooltipStateMap.Remove(context);
        _changed.OnNext(context);
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        _isDisposed = true;
        foreach (var state in _tooltipStateMap.Values)
        {
            state.hideSubscription?.Dispose();
            state.tooltip.Dispose();
        }

        _cts.Dispose();
        _tooltipStateMap.Clear();
        _changed.Dispose();
    }

    /// <summary>A live tooltip and its shows.</summary>
    private sealed class TooltipState(ITooltipViewModel tooltip)
    {
        public ITooltipViewModel tooltip { get; } = tooltip;

        public IDisposable? hideSubscription { get; set; }

        public int refCount { get; set; }
    }
}
