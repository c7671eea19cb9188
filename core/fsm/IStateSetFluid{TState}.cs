namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="IStateSetFluid"/>.</summary>
public interface IStateSetFluid<TState> : IStateFluid<TState>
{
    IStateSetFluid<TState> In(TState state);

    IStateSetFluid<TState> In(IFsmControl<TState> child);
}
