using Trn.Ost.Portable.ClientEvents;

namespace Trn.Ost.Portable;

/// <summary>The rules only the game server applies.</summary>
public interface IServerRules
{
    ITestingServerRules Testing();

    IClientEventRules ClientEvents();

    IAdministrativeRules Admin();

    /// <summary>The nickname in lower case: the form kept unique across players.</summary>
    string ToUniqueNickname(string proposedNickname);
}
