/*
 * Checks the arguments of tooltip bindings and reduces each variant to a stream of view models,
 * where null means no tooltip. The bool-only overload supplies a shared empty view model, the
 * activity overload combines model and flag, and both end in ToObservable, which creates the
 * TooltipBinding and stores it in the container.
 */
using System.Reactive.Linq;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Tooltips shown next to an origin for a stream of view models or a bool stream.</summary>
internal static class TooltipBindings
{
    private static readonly EmptyTooltipViewModel s_EmptyTooltipViewModel = new();

    public static void ToObservable<T>(TypedBinder binder, IObservable<T?> viewModel, RectTransform prototype, RectTransform origin,
        IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel
    {
        BindChecks.Target(prototype, nameof(prototype));
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(container);
        BindChecks.Target(origin, nameof(origin));
        ArgumentNullException.ThrowIfNull(supportedDirections);
        // A missing layer fails at bind time instead of when the first tooltip is due.
        var layer = binder.tooltipsLayer ?? throw new TypedBinderConfigurationException(
            $"Can't bind tooltip {prototype} when tooltipsLayer isn't set in typed binder");
        container.Add(new TooltipBinding<T>(viewModel, origin, layer, prototype, binder,
            (tooltip, view) => TypedBinder.LayoutTooltipAtOrigin(binder.tooltipsLayer!, tooltip, origin, supportedDirections, view)));
    }

    /// <summary>The view model while the latest activity is true, null while it is false; nothing before both streams delivered.</summary>
    public static void ActivityToObservable<T>(TypedBinder binder, IObservable<T?> viewModel, IObservable<bool> isActive, RectTransform prototype, RectTransform origin,
        IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container)
        where T : class, ITooltipViewModel
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        ArgumentNullException.ThrowIfNull(isActive);
        // Repeated flags are dropped before combining, so true, true with model A shows A once,
        // while a new model during true replaces it. TooltipBinding subscribes afresh whenever the
        // origin becomes active, so both streams must deliver again before the tooltip returns.
        var shown = isActive.DistinctUntilChanged().CombineLatest(viewModel, static (active, model) => active ? model : null);
        ToObservable(binder, shown, prototype, origin, supportedDirections, container);
    }

    /// <summary>
    /// The single model value stays the latest one after its stream completes, so the flag alone
    /// switches the tooltip.
    /// </summary>
    public static void ActivityToObservable(TypedBinder binder, IObservable<bool> isActive, RectTransform prototype, RectTransform origin,
        IReadOnlyList<TooltipRelativeSide> supportedDirections, ICollection<IDisposable> container) =>
        ActivityToObservable<ITooltipViewModel>(binder, Observable.Return<ITooltipViewModel?>(s_EmptyTooltipViewModel), isActive, prototype, origin, supportedDirections, container);
}
