namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="ITransitionControl"/>.</summary>
public interface ITransitionControl<TState>
{
    void TransitToState(TState state);

    void TransitToFsm(IFsmControl<TState> child, IEntryPoint? entryPoint);
}
