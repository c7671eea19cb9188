namespace Orn.SoundManager.Internals;

/// <summary>Runs a callback once after a delay of real game time, from the update pump; a new schedule replaces a pending one.</summary>
public sealed class ScheduledAction
{
    private readonly Action _onUpdate;
    private float _targetTime;
    private Action<object[]?>? _callback;
    private object[]? _args;

    public ScheduledAction()
    {
        _onUpdate = OnUpdate;
    }

    /// <summary>Runs the callback after the time, or at once when the time is not positive.</summary>
    public void Schedule(float time, Action<object[]?> callback, object[]? args)
    {
        _callback = callback;
        _args = args;
        if (time > 0)
        {
            _targetTime = UpdatePump.Now + time;
            UpdatePump.Instance.updateEvent.AddHandler(_onUpdate);
        }
        else
        {
            Finish();
        }
    }

    /// <summary>Drops the pending callback unrun.</summary>
    public void Cancel()
    {
        _callback = null;
        _args = null;
        Finish();
    }

    private void OnUpdate()
    {
        if (UpdatePump.Now >= _targetTime)
        {
            Finish();
        }
    }

    private void Finish()
    {
        if (_callback is { } callback)
        {
            var args = _args;
            _callback = null;
            _args = null;
            callback(args);
        }

        UpdatePump.Instance.updateEvent.RemoveHandler(_onUpdate);
    }
}
