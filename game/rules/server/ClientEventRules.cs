/*
 * Answers straight from the event passed in, so the results depend on neither the player's state
 * nor the clock, and a null field comes back as null.
 */
namespace Trn.Ost.Portable.ClientEvents;

/// <summary>Answers each field of a client event.</summary>
public sealed class ClientEventRules : IClientEventRules
{
    public ClientEventRules(IPlayRules playRules)
    {
    }

    public string? GetRegion(MatchEvent ev) => ev.region;

    public AbortReason GetAbortCode(MatchAbortedEvent ev) => ev.code;

    public string? GetAbortReason(MatchAbortedEvent ev) => ev.reason;

    public string? GetAbortGameplayAddress(MatchAbortedEvent ev) => ev.gameplayAddress;
}
