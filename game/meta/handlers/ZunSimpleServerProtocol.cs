/*
 * Turns commands into calls on one player's rules, held for the life of the object. The usual path
 * is to resolve the id in the parameters to a reference entry, call the rule that makes the
 * change, and answer with an empty payload. An exception from the lookup or the rule leaves the
 * handler before a reply is built, so an empty payload means that the rule call returned.
 */
using _PortableRequirements.Server;
using Orn.Pell.Core.Exceptions;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Ost.Portable;

namespace _Portable.Handlers;

/// <summary>The server's handlers of the commands that need nothing but the player's rules.</summary>
public sealed class ZunSimpleServerProtocol
{
    private readonly IPlayRules _playRules;

    public ZunSimpleServerProtocol(string playerId, IPlayRules playRules) => _playRules = playRules;

    /// <summary>
    /// Throws on each call, to give the error method of the same command name a failure to convert.
    /// </summary>
    [ProtocolCommand("test-exception-converting")]
    public DefaultCustomMessageResponsePayload HandleTestExceptionConverting(ClientTimeMessageParameters parameters) =>
        throw new RuntimeException("exception occured");

    /// <summary>
    /// Shares its command name with the handler above, which pairs the two. A RuntimeException
    /// becomes a fixed text; another type of exception is thrown on.
    /// </summary>
    [ProtocolError("test-exception-converting")]
    public static string ErrorTestExceptionConverting(Exception failure) =>
        failure is RuntimeException ? "RuntimeExceptionResult" : throw failure;

    /// <summary>
    /// Changes nothing; the empty reply is itself the answer.
    /// </summary>
    [ProtocolCommand(ServerCommands.heartBeat)]
    public DefaultCustomMessageResponsePayload HandleHeartBeat(ClientTimeMessageParameters parameters) => new();

    [ProtocolCommand(ServerCommands.finishGameplayTutorialStep)]
    public DefaultCustomMessageResponsePayload HandleFinishGameplayTutorialStep(FinishGameplayTutorialStepParameters parameters)
    {
        _playRules.tutorial.FinishGameplayStep(_playRules.reference.Get<GameplayTutorialStepRef>(parameters.stepRefId));
        return new();
    }

    [ProtocolCommand(ServerCommands.finishMetaTutorialStep)]
    public DefaultCustomMessageResponsePayload HandleFinishMetaTutorialStep(FinishMetaTutorialStepParameters parameters)
    {
        _playRules.tutorial.FinishMetaStep(_playRules.reference.Get<TutorialMetaStepRef>(parameters.stepRefId));
        return new();
    }

    [ProtocolCommand(ServerCommands.exchange)]
    public DefaultCustomMessageResponsePayload HandleExchange(ExchangeParameters parameters)
    {
        _playRules.exchange.Exchange(parameters.items!);
        return new();
    }

    /// <summary>
    /// Unlike the other offer command, this one returns data: the status that the offer rules
    /// compute.
    /// </summary>
    [ProtocolCommand(ServerCommands.checkOneTimeOffer)]
    public CheckOneTimeOfferResponsePayload HandleCheckOneTimeOffer(CheckOneTimeOffer parameters) => new() { status = _playRules.offers.Check() };

    [ProtocolCommand(ServerCommands.buyOneTimeOffer)]
    public DefaultCustomMessageResponsePayload HandleBuyOffer(BuyOneTimeOffer parameters)
    {
        // The id is resolved first, so the offer rules receive an OfferRef and not a raw id.
        _playRules.offers.Buy(_playRules.reference.Get<OfferRef>(parameters.offerRefId));
        return new();
    }

    [ProtocolCommand(ServerCommands.doubleLastMatchRewardsCva)]
    public DefaultCustomMessageResponsePayload HandleDoubleLastMatchRewardsCva(DoubleLastMatchRewardsCvaParameters parameters)
    {
        _playRules.cva.DoubleLastMatchRewards();
        return new();
    }
}
