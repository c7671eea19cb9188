using System.Reactive.Linq;
using Platform.Engine;
using Trn.Kap.Meta.Protocol;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// While the main menu exists: validates time and data versions with the server at once and after each short absence,
/// and restarts the meta part softly, without a dialog, after an absence longer than the suspend time-out.
/// </summary>
public sealed class MainMenuSuspendResumeHandler : WithCompositeDisposable
{
    private readonly IServerProtocol _serverProtocol;
    private readonly IRootExceptionProcessor _rootExceptionProcessor;
    private readonly TimeSpan _suspendTimeout;
    private readonly TimeProvider _clock;

    // The largest date-time stands for no suspension.
    private DateTime _suspendTime = DateTime.MaxValue;

    public MainMenuSuspendResumeHandler(IServerProtocol serverProtocol, long suspendTimeoutSeconds, IRootExceptionProcessor rootExceptionProcessor)
        : this(serverProtocol, suspendTimeoutSeconds, rootExceptionProcessor, Pauses(Runtime.Current.Application), TimeProvider.System)
    {
    }

    /// <param name="pauses">The application's pause notifications: true when paused, false when resumed.</param>
    public MainMenuSuspendResumeHandler(
        IServerProtocol serverProtocol, long suspendTimeoutSeconds, IRootExceptionProcessor rootExceptionProcessor, IObservable<bool> pauses, TimeProvider clock)
    {
        _serverProtocol = serverProtocol;
        _rootExceptionProcessor = rootExceptionProcessor;
        _suspendTimeout = TimeSpan.FromSeconds(suspendTimeoutSeconds);
        _clock = clock;
        pauses.Subscribe(OnPause).AddTo(this);
        _ = Validate();
    }

    private static IObservable<bool> Pauses(EngineApplication application) =>
        Observable.FromEvent<bool>(handler => application.PauseChanged += handler, handler => application.PauseChanged -= handler);

    private void OnPause(bool paused)
    {
        var now = _clock.GetUtcNow().UtcDateTime;
        if (paused)
        {
            _suspendTime = now;
            return;
        }

        if (now - _suspendTime > _suspendTimeout)
        {
            _rootExceptionProcessor.ProcessException(new SuspendTimeoutException(), false);
            return;
        }

        _ = Validate();
        _suspendTime = DateTime.MaxValue;
    }

    private async Task Validate()
    {
        try
        {
            await _serverProtocol.ValidateTimeAndConfigsVersion();
        }
        catch (Exception e)
        {
            _rootExceptionProcessor.ProcessException(e, true);
        }
    }
}
