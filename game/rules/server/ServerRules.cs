/*
 * Builds the three rule groups once, in the constructor, over the same PlayRules, and hands out
 * those same instances on every call.
 */
using Trn.Ost.Portable.ClientEvents;

namespace Trn.Ost.Portable;

/// <summary>Groups the testing, client-event and administrative rules of the server.</summary>
public sealed class ServerRules : IServerRules
{
    private readonly ITestingServerRules testingServerRules;
    private readonly IClientEventRules clientEventRules;
    private readonly IAdministrativeRules adminRules;

    public ServerRules(PlayRules playRules)
    {
        testingServerRules = new TestingServerRules(playRules);
        clientEventRules = new ClientEventRules(playRules);
        adminRules = new AdministrativeRules(playRules);
    }

    public ITestingServerRules Testing() => testingServerRules;

    public IClientEventRules ClientEvents() => clientEventRules;

    public IAdministrativeRules Admin() => adminRules;

    /// <summary>
    /// The invariant culture gives one result on every machine; under a Turkish culture "I" would
    /// become a dotless i, and one name could yield two different keys.
    /// </summary>
    public string ToUniqueNickname(string proposedNickname) => proposedNickname.ToLowerInvariant();
}
