/*
 * Handles commands for which the caller supplies extra facts or objects, such as name checks,
 * another player's rules, a notification list or an event reporter. The handlers combine these
 * arguments with the player's own rules and wrap the outcome in a payload. No lookup of those
 * facts happens here, so the caller must have them ready before the call.
 */
using _PortableRequirements.Server;
using Orn.Pell.Core.Exceptions;
using Orn.Portable.Datapackets;
using Orn.Portable.Reference;
using Trn.Ost.Portable;
using Trn.Ost.Portable.ClientEvents;

namespace _Portable.Handlers;

/// <summary>The server's handlers that also take what only the server host knows.</summary>
public sealed class ZunWrappedServerProtocol
{
    private readonly IPlayRules _playRules;

    public ZunWrappedServerProtocol(string playerId, IPlayRules playRules) => _playRules = playRules;

    /// <summary>A taken or profane name is refused untouched; the unique form is kept only when the change succeeds.</summary>
    [ProtocolCommand(ServerCommands.changeNickname)]
    public ChangePlayerNamePayload HandleChangeNickname(ChangeNicknameParameters parameters, bool alreadyExists, bool profanityProhibited)
    {
        // The taken-name check goes first, so a name that is both taken and profane is answered
        // with TheSame.
        if (alreadyExists)
        {
            return new() { result = NicknameChangeError.TheSame };
        }

        if (profanityProhibited)
        {
            return new() { result = NicknameChangeError.ProhibitedWords };
        }

        // The rules have the last word: their error code goes back to the client unchanged.
        var result = _playRules.player.ChangeNickname(parameters.name!);
        if (result == NicknameChangeError.None)
        {
            _playRules.gameState.uniqueNickname = _playRules.server.ToUniqueNickname(parameters.name!);
        }

        return new() { result = result };
    }

    /// <summary>
    /// Reads the profile from requestedPlayerRules, since the player asked about may differ from
    /// the one that _playRules belongs to.
    /// </summary>
    [ProtocolCommand(ServerCommands.getPlayerProfile)]
    public GetPlayerProfilePayload HandleGetPlayerProfile(GetPlayerProfileParameters parameters, IPlayRules requestedPlayerRules) =>
        new() { profile = requestedPlayerRules.player.GetProfile() };

    [ProtocolCommand(ServerCommands.checkIdNotifications)]
    public CheckIdNotificationsResponsePayload HandleCheckIdNotifications(CheckIdNotificationsParameters parameters, List<IServerNotification> products) =>
        new() { idNotifications = products };

    [ProtocolCommand(ServerCommands.consumeInAppNotification)]
    public ConsumeInAppNotificationPayload HandleConsumeInAppNotification(ConsumeInAppNotificationParameters parameters, bool consumed)
    {
        // When consumed is false, nothing is given, yet the reply is the same empty payload.
        if (consumed)
        {
            // Exactly one purchase entry must carry the product id: Single throws on none and on
            // two or more, before anything is given. The comparison is case-sensitive, so "Gems"
            // does not match "gems".
            var iap = _playRules.reference.GetAll<IapRef>().Single(iap => string.Equals(iap.productId, parameters.productId, StringComparison.Ordinal));
            _playRules.iap.Give(iap);
        }

        return new();
    }

    [ProtocolCommand(ServerCommands.reportClientEvent)]
    public DefaultCustomMessageResponsePayload HandleReportClientEvent(ReportClientEventParameters parameters, IClientEventReporter eventReporter)
    {
        // A missing event fails here, before the reporter is touched.
        var clientEvent = parameters.clientEvent ?? throw new RuntimeException("Event must be provided");
        clientEvent.ReportEvent(eventReporter);
        return new();
    }
}
