/*
 * Joins the command interfaces into one contract and adds session start, A/B testing,
 * notifications and build information. Offline, ABTestingResolve has to finish before StartSession
 * for its result to shape the design data; otherwise an empty set is used.
 */
using Orn.Portable.Datapackets;
using Trn.BehaviourTree.Model;
using Trn.ServerProtocol;

namespace Trn.Kap.Meta.Protocol;

/// <summary>Everything the client says to the game server: session, notifications and every meta command.</summary>
public interface IServerProtocol : ICheatsProtocol, IMetaProtocol, IAbilityDeckServerProtocol, IAbilitiesServerProtocol,
    IHeroesMetaProtocol, IEquipmentMetaProtocol, IBehaviourTreeProtocol
{
    string? playerId { get; }

    Task<Dictionary<string, string>> ABTestingResolve();

    /// <summary>
    /// Offline, a command that needs the game state returns a faulted task until this has set it.
    /// </summary>
    Task<StartSessionResponsePayload> StartSession();

    void EnableNotifications();

    void DisableNotifications();

    void RestartNotifications();

    IObservable<T> ObserveServerNotification<T>();

    Task ValidateTimeAndConfigsVersion();

    Task<CheckIdNotificationsResponsePayload> CheckIdNotifications();

    Task ConsumeInAppNotification(IapNotification notification);

    string? moxBuildTag { get; }

    string? referenceVersion { get; }

    Task Authenticate();
}
