namespace Trn.ObjectFsm;

/// <summary>Typed form of <see cref="IFsm"/>.</summary>
public interface IFsm<TState> : IFsmFluid<TState>, IFsmControl<TState>
{
}
