/*
 * Gives both control interfaces one verb, Transit, whose overload decides between a state and a
 * child machine. Each method only forwards.
 */
namespace Trn.ObjectFsm;

/// <summary>Shorthands for transitions.</summary>
public static class TransitionControlExtension
{
    /// <summary>
    /// Selected by the argument's static type, so a child machine held in an object variable is
    /// treated as a plain state here.
    /// </summary>
    public static void Transit(this ITransitionControl transtionControl, object state) =>
        transtionControl.TransitToState(state);

    /// <summary>
    /// The null entry point means that the caller asks for no particular place in the child; use
    /// the three-argument form to name one.
    /// </summary>
    public static void Transit(this ITransitionControl transtionControl, IFsmControl child) =>
        transtionControl.TransitToFsm(child, null);

    public static void Transit(this ITransitionControl transtionControl, IFsmControl child, IEntryPoint entryPoint) =>
        transtionControl.TransitToFsm(child, entryPoint);

    public static void Transit<TState>(this ITransitionControl<TState> transtionControl, TState state) =>
        transtionControl.TransitToState(state);

    public static void Transit<TState>(this ITransitionControl<TState> transtionControl, IFsmControl<TState> child) =>
        transtionControl.TransitToFsm(child, null);

    public static void Transit<TState>(
        this ITransitionControl<TState> transtionControl, IFsmControl<TState> child, IEntryPoint entryPoint) =>
        transtionControl.TransitToFsm(child, entryPoint);
}
