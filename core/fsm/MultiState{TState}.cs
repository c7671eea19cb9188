namespace Trn.ObjectFsm;

/// <summary>Typed composite state whose current state the subclass supplies.</summary>
public abstract class MultiState<TState> : MultiState, IFsmControl<TState>
{
    protected MultiState()
        : base(Array.Empty<IFsmControl>())
    {
    }

    public override object? GetState() => ((IFsmControl<TState>)this).GetState();

    TState IFsmControl<TState>.GetState() => GetStateImpl();

    protected abstract TState GetStateImpl();
}
