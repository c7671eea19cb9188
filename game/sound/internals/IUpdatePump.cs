namespace Orn.SoundManager.Internals;

/// <summary>The sound manager's per-frame and scene-loaded events and its clock.</summary>
public interface IUpdatePump
{
    IEvent updateEvent { get; }

    IEvent levelLoadedEvent { get; }

    /// <summary>Seconds since start-up without the time the application spent paused.</summary>
    float realGameTime { get; }
}
