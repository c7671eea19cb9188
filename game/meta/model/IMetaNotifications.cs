using Orn.Portable.Datapackets;
using Trn.Reference;

namespace Trn.Kap.Meta.Model;

/// <summary>Polls the game server for waiting notifications and publishes each non-empty batch.</summary>
public interface IMetaNotifications
{
    /// <summary>When false the poller keeps its rhythm but asks nothing.</summary>
    bool EnableBackgroundCheck { get; set; }

    IObservable<IList<IServerNotification>> metaNotifications { get; }

    /// <summary>Checks within a second, then every few seconds, reporting failed checks.</summary>
    void StartEscalatedTracking();

    /// <summary>Goes back to the slow rhythm, in which failed checks are silent.</summary>
    void StopEscalatedTracking();
}
