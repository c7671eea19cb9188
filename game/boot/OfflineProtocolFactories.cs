/*
 * Connects the root scope to the on-device server through delegates that resolve their services
 * when invoked, not when created. Invoking the server protocol delegate resolves the game state
 * and play rules delegates and hands both to the new OfflineServerProtocol. The scope must
 * therefore still resolve those services whenever a delegate runs.
 */
using Orn.DI;
using Trn.Analytics;
using Trn.JSON;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;

namespace Trn.Ost;

/// <summary>The on-device server's delegates, each bound to the scope that resolves it.</summary>
public static class OfflineProtocolFactories
{
    public const string ResponseTimeKey = "offlineResponseTime";
    /// <summary>
    /// The string resolved under this key may be empty: OfflineABTestingStateFactory then returns
    /// its built-in variant and downloads nothing.
    /// </summary>
    public const string BaseUrlKey = "baseUrl";
    public const string PlayRulesKey = "offlinePlayRulesFactory";
    public const string ABTestingFileName = "ABTesting.xml";

    /// <summary>Ignores the environment: the on-device server needs none.</summary>
    public static ServerProtocolFactory ServerProtocol(IScope scope) => _ =>
    {
        // Resolved once so that the protocol and its save storage encode and decode with the same
        // instance.
        var json = scope.Resolve<IJSON>();
        return new OfflineServerProtocol(
            scope.Resolve<float>(ResponseTimeKey),
            json,
            scope.Resolve<OfflineGameStateFactory>(),
            scope.Resolve<PlayRulesFactory>(PlayRulesKey),
            scope.Resolve<TimeContextWrapper>(),
            scope.Resolve<TrustDeviceTimeContext>(),
            new OfflineABTestingStateFactory(scope.Resolve<string>(BaseUrlKey), ABTestingFileName),
            scope.Resolve<AsyncReferenceFactory>(),
            new OfflineSaveStorage(json));
    };

    /// <summary>
    /// Every call fills a fresh GameState, so two calls never share one, while the time services
    /// come from the scope at that moment.
    /// </summary>
    public static OfflineGameStateFactory GameState(IScope scope) => reference =>
        GameStateInitializer.CreateInitial(new GameState(), reference, scope.Resolve<ITimeContext>(), scope.Resolve<ITimeOperations>());

    /// <summary>The rules of one request see the request's time, frozen, and report no analytics.</summary>
    public static PlayRulesFactory PlayRules(IScope scope) => (gameState, utcTime, reference) => new PlayRules(
        gameState,
        reference,
        new TimeContextWrapper(new OfflineRequestTimeContext(utcTime)),
        new GameAnalyticsDummy(),
        scope.Resolve<ITimeOperations>());
}
