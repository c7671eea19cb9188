using Trn.Game;

namespace Trn.Meta.MissionLoading;

/// <summary>Shows the mission loading screen as the root background until the token is disposed.</summary>
public interface IMissionLoadingWindowProvider
{
    IDisposable ShowLoading(MissionRef missionRef);
}
