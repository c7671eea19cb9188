namespace Trn.ObjectFsm;

/// <summary>Handlers by the exact declared event type.</summary>
internal sealed class EventChart
{
    private readonly Dictionary<Type, Delegate> _handlers = new();

    public void Set<TEvt>(EvtReaction<TEvt> reaction) => _handlers[typeof(TEvt)] = reaction;

    public bool Run<TEvt>(ITransitionControl control, TEvt evt)
    {
        if (!_handlers.TryGetValue(typeof(TEvt), out var handler))
        {
            return false;
        }

        ((EvtReaction<TEvt>)handler)(control, evt);
        return true;
    }

    public static EvtReaction<TEvt> Wrap<TEvt>(TransitionReaction reaction) => (control, _) => reaction(control);

    public static EvtReaction<TEvt> Wrap<TEvt>(Action action) => (_, _) => action();
}
