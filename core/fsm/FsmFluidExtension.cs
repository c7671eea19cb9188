namespace Trn.ObjectFsm;

/// <summary>Shorthands for entry points, the default entry and state sets.</summary>
public static class FsmFluidExtension
{
    public static IEntryPoint HasEntryPoint(this IFsmFluid fsmFluid, object state) => fsmFluid.HasStateEntryPoint(state);

    public static IEntryPoint HasEntryPoint(this IFsmFluid fsmFluid, IFsmControl child) =>
        fsmFluid.HasFsmEntryPoint(child, null);

    public static IEntryPoint HasEntryPoint(this IFsmFluid fsmFluid, IFsmControl child, IEntryPoint childEntryPoint) =>
        fsmFluid.HasFsmEntryPoint(child, childEntryPoint);

    public static void StartsIn(this IFsmFluid fsmFluid, object state) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasStateEntryPoint(state));

    public static void StartsIn(this IFsmFluid fsmFluid, IFsmControl child) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasFsmEntryPoint(child, null));

    public static void StartsIn(this IFsmFluid fsmFluid, IFsmControl child, IEntryPoint childEntryPoint) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasFsmEntryPoint(child, childEntryPoint));

    public static IStateSetFluid InSet(this IFsmFluid fsmFluid) => new StateSetFluid(fsmFluid);

    public static IEntryPoint HasEntryPoint<TState>(this IFsmFluid<TState> fsmFluid, TState state) =>
        fsmFluid.HasStateEntryPoint(state);

    public static IEntryPoint HasEntryPoint<TState>(this IFsmFluid<TState> fsmFluid, IFsmControl<TState> child) =>
        fsmFluid.HasFsmEntryPoint(child, null);

    public static IEntryPoint HasEntryPoint<TState>(
        this IFsmFluid<TState> fsmFluid, IFsmControl<TState> child, IEntryPoint childEntryPoint) =>
        fsmFluid.HasFsmEntryPoint(child, childEntryPoint);

    public static void StartsIn<TState>(this IFsmFluid<TState> fsmFluid, TState state) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasStateEntryPoint(state));

    public static void StartsIn<TState>(this IFsmFluid<TState> fsmFluid, IFsmControl<TState> child) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasFsmEntryPoint(child, null));

    public static void StartsIn<TState>(
        this IFsmFluid<TState> fsmFluid, IFsmControl<TState> child, IEntryPoint childEntryPoint) =>
        fsmFluid.DefaultEntryPoint(fsmFluid.HasFsmEntryPoint(child, childEntryPoint));

    public static IStateSetFluid<TState> InSet<TState>(this IFsmFluid<TState> fsmFluid) =>
        new StateSetFluid<TState>(fsmFluid);
}
