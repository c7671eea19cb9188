/*
 * Plays the game server for online tests by running the server command handlers on a stored state.
 * Answer picks the handler by command name, and Reply does the shared work: it decodes the body,
 * builds rules over State at the time the request carries, calls the handler and encodes the
 * result. State is the object given to the constructor and is changed in place, so effects add up
 * from one request to the next and a test can inspect them afterwards.
 */
using _Portable.Handlers;
using Game.TestServer;
using Game.Tests.Rules;
using Orn.Portable.Datapackets;
using Trn.JSON;
using Trn.Ost.Portable;
using Trn.Reference;

namespace Game.Tests.Meta.Protocol.Online;

/// <summary>The test game server's side of a player: a stored state that the server command handlers change, at each command's client time.</summary>
public sealed class HandlerHost(GameState state, IReference reference)
{
    private readonly JSONCodec codec = RulesWorld.Codec();
    private readonly TimeOperations operations = new();

    public GameState State { get; } = state;

    /// <summary>
    /// The parameter type written on each lambda fixes P, and with it the type the body is decoded
    /// into. A command without a case gives null, meaning that the host has no answer of its own.
    /// </summary>
    public ScriptedAnswer? Answer(string command, ReceivedRequest request) => command switch
    {
        "changeNickname" => Reply(request, (ChangeNicknameParameters p, IPlayRules r) => Wrapped(r).HandleChangeNickname(p, false, false)),
        "getPlayerProfile" => Reply(request, (GetPlayerProfileParameters p, IPlayRules r) => Wrapped(r).HandleGetPlayerProfile(p, r)),
        "checkIdNotifications" => Reply(request, (CheckIdNotificationsParameters p, IPlayRules r) => Wrapped(r).HandleCheckIdNotifications(p, [])),
        "consumeIdNotification" => Reply(request, (ConsumeInAppNotificationParameters p, IPlayRules r) => Wrapped(r).HandleConsumeInAppNotification(p, true)),
        "finishGameplayTutorialStep" => Reply(request, (FinishGameplayTutorialStepParameters p, IPlayRules r) => Simple(r).HandleFinishGameplayTutorialStep(p)),
        "finishMetaTutorialStep" => Reply(request, (FinishMetaTutorialStepParameters p, IPlayRules r) => Simple(r).HandleFinishMetaTutorialStep(p)),
        "exchange" => Reply(request, (ExchangeParameters p, IPlayRules r) => Simple(r).HandleExchange(p)),
        "checkOneTimeOffer" => Reply(request, (CheckOneTimeOffer p, IPlayRules r) => Simple(r).HandleCheckOneTimeOffer(p)),
        "buyOneTimeOffer" => Reply(request, (BuyOneTimeOffer p, IPlayRules r) => Simple(r).HandleBuyOffer(p)),
        "doubleLastMatchRewardsCva" => Reply(request, (DoubleLastMatchRewardsCvaParameters p, IPlayRules r) => Simple(r).HandleDoubleLastMatchRewardsCva(p)),

        // The handlers have none for this command; the host applies its rule.
        "increaseOfferDialogClosedCount" => Reply(request, (IncreaseOfferDialogClosedCountParameters p, IPlayRules r) =>
        {
            r.offers.IncreaseOfferDialogClosedCount(r.reference.Get<Orn.Portable.Reference.OfferRef>(p.offerRefId));
            // Reply encodes whatever the handler returns, so a command without result data still
            // needs a payload object.
            return new DefaultCustomMessageResponsePayload();
        }),
        _ => null,
    };

    private static ZunSimpleServerProtocol Simple(IPlayRules rules) => new("player-1", rules);

    private static ZunWrappedServerProtocol Wrapped(IPlayRules rules) => new("player-1", rules);

    private ScriptedAnswer Reply<P, R>(ReceivedRequest request, Func<P, IPlayRules, R> handler)
        where P : ClientTimeMessageParameters
    {
        var parameters = codec.Decode<P>(request.Body)!;
        // The rules run at the client's time, not at the host's, so the outcome does not depend on
        // when the test runs.
        var time = operations.FromMillisecondsOfUnixEpoch(parameters.utcTime);
        var rules = new PlayRules(State, reference, new TimeContextWrapper(new OfflineRequestTimeContext(time)), new SilentEcoAnalytics(), operations);
        try
        {
            return ScriptedAnswer.Ok(codec.Encode(handler(parameters, rules)!, null));
        }
        catch (Exception error) when (error is RuleException or InvalidOperationException)
        {
            // A refusal by the rules or an invalid operation becomes status 400, as an answer the
            // client can handle. Other exceptions, and a failure to decode the body above, pass on
            // to the caller.
            return ScriptedAnswer.WithStatus(400, "{}");
        }
    }
}
