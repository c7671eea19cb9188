/*
 * Builds the online protocol in steps, each a delegate that takes the environment state. The
 * server protocol delegate resolves the MoxServerProtocolFactory from the scope, which in turn
 * resolves the authenticator and messenger factories and invokes them with the same state.
 * Services are looked up when a delegate runs, except the maintenance processor, which is resolved
 * as soon as its handler is created.
 */
using Orn.DI;
using Orn.Localization;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.NewTransport;
using Trn.Ost.Portable;

namespace Trn.Ost;

/// <summary>The online protocol's delegates, each bound to the scope that resolves it and reading its services from there.</summary>
public static class OnlineProtocolFactories
{
    /// <summary>
    /// Registration key of an int; the number is resolved by this key because its type alone would
    /// not tell it from other ints, such as the request attempts.
    /// </summary>
    public const string HeartBeatIntervalKey = "timeIntervalHeartBeatSeconds";

    /// <summary>Invokes the scope's <see cref="MoxServerProtocolFactory"/> with the environment.</summary>
    public static ServerProtocolFactory ServerProtocol(IScope scope) => environmentState =>
        scope.Resolve<MoxServerProtocolFactory>()(environmentState);

    /// <summary>The thirteen arguments of the protocol, in its order, with the notifier unused.</summary>
    public static MoxServerProtocolFactory MoxServerProtocol(IScope scope) => environmentState =>
    {
        // Both factories get the environment passed to this call, so authenticator and messenger
        // work against the same moxUrl.
        var authenticator = scope.Resolve<MoxAuthenticatorFactory>()(environmentState);
        var messenger = scope.Resolve<MoxMessengerFactory>()(environmentState);
        var advertising = scope.Resolve<IAdvertismentIdentifier>();
        var notifier = scope.Resolve<IMoxNotifier>();
        var timeContext = scope.Resolve<TimeContextWrapper>();
        var timeOperations = scope.Resolve<ITimeOperations>();
        var localization = scope.Resolve<ILocalization>();
        var exceptionProcessor = scope.Resolve<IRootExceptionProcessor>();
        var socialId = scope.Resolve<ISocialId>();
        var heartBeat = scope.Resolve<int>(HeartBeatIntervalKey);
        var platformInfo = scope.Resolve<IPlatformInfo>();
        // The handler is looked up only when the protocol invokes the action, so building the
        // protocol does not need it. The lambda captures this call's environment, whose message
        // and update addresses the dialog will receive.
        Action maintenance = () => scope.Resolve<MoxMaintenanceHandler>()(environmentState);
        return new MoxServerProtocol(
            authenticator, messenger, advertising, notifier, timeContext, timeOperations, localization, exceptionProcessor,
            false, socialId, heartBeat, platformInfo, maintenance);
    };

    /// <summary>
    /// A null moxUrl becomes an empty string, so the constructor never receives null. Its one time
    /// limit has a key of its own, separate from the messenger's request time-out.
    /// </summary>
    public static MoxAuthenticatorFactory MoxAuthenticator(IScope scope) => state => new MoxAuthenticator(
        state.moxUrl ?? string.Empty,
        scope.Resolve<Trn.NewTransport.IHttpAgent>(),
        scope.Resolve<IJSON>(),
        scope.Resolve<IMoxTokenContainer>(),
        scope.Resolve<TimeSpan>(TransportSettings.AuthenticateTimeoutKey));

    /// <summary>
    /// Resolves IMoxTokenContainer from the same scope as the authenticator does. Attempts, pause
    /// and request time-out are resolved by key because two of them share the type TimeSpan;
    /// swapping those keys would still compile.
    /// </summary>
    public static MoxMessengerFactory MoxMessenger(IScope scope) => state => new MoxMessenger(
        state.moxUrl ?? string.Empty,
        scope.Resolve<Trn.NewTransport.IHttpAgent>(),
        scope.Resolve<IJSON>(),
        scope.Resolve<IMoxTokenContainer>(),
        scope.Resolve<int>(TransportSettings.RequestAttemptsKey),
        scope.Resolve<TimeSpan>(TransportSettings.PauseBeforeRetryKey),
        scope.Resolve<TimeSpan>(TransportSettings.RequestTimeoutKey));

    /// <summary>Hands a maintenance exception made from the environment to the maintenance dialog; never throws it.</summary>
    public static MoxMaintenanceHandler MaintenanceHandler(IScope scope)
    {
        // Runs when the handler is created, so the processor must be resolvable by then and later
        // calls reuse it. Null texts of the environment become empty strings below.
        var processor = scope.Resolve<IRootMaintenanceProcessor>();
        return environmentState => processor.ProcessMaintenanceException(new MaintenanceException(
            true,
            false,
            environmentState.message ?? string.Empty,
            environmentState.forcedUpdateIOSUrl ?? string.Empty,
            environmentState.forcedUpdateAndroidUrl ?? string.Empty));
    }
}
