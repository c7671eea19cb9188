/*
 * Gives an entry its configuration and its run-time behaviour in one object. The fluent methods
 * store actions and fill the event chart; Enter, Exit and Dispatch later use them. Subclasses add
 * their own work through PostEnter and PreExit.
 */
namespace Trn.ObjectFsm;

/// <summary>Enter and exit actions and per-state handlers shared by plain states and child machines.</summary>
internal abstract class StateEntryBase : IStateEntry
{
    private readonly EventChart _stateChart = new();
    private readonly ITransitionControl _transitionControl;
    private Action? _onEnter;
    private Action? _onExit;

    protected StateEntryBase(ITransitionControl transitionControl)
    {
        _transitionControl = transitionControl;
    }

    public void Enter(IEntryPoint? entryPoint)
    {
        _onEnter?.Invoke();
        PostEnter(entryPoint);
    }

    /// <summary>
    /// Mirrors Enter: the subclass's inner part is left first and the exit action runs last, so
    /// entering is outer to inner and leaving is inner to outer.
    /// </summary>
    public void Exit()
    {
        PreExit();
        _onExit?.Invoke();
    }

    public virtual bool Dispatch<TEvt>(TEvt evt) => _stateChart.Run(_transitionControl, evt);

    public abstract object? GetState();

    /// <summary>
    /// Holds a single action, so a second call replaces the first.
    /// </summary>
    public IStateFluid OnEnter(Action onEnter)
    {
        _onEnter = onEnter;
        return this;
    }

    public IStateFluid OnExit(Action onExit)
    {
        _onExit = onExit;
        return this;
    }

    public IStateFluid On<TEvt>(EvtReaction<TEvt> reaction)
    {
        _stateChart.Set(reaction);
        return this;
    }

    /// <summary>
    /// TEvt appears nowhere in the reaction's type, so callers must name it; the wrapped form then
    /// registers like any other reaction.
    /// </summary>
    public IStateFluid On<TEvt>(TransitionReaction reaction) => On(EventChart.Wrap<TEvt>(reaction));

    public IStateFluid On<TEvt>(Action action) => On(EventChart.Wrap<TEvt>(action));

    protected abstract void PostEnter(IEntryPoint? entryPoint);

    protected virtual void PreExit()
    {
    }
}
