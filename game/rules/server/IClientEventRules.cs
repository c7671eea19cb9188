/*
 * Lets server code read match events through the rules; callers must expect null from the string
 * answers.
 */
namespace Trn.Ost.Portable.ClientEvents;

/// <summary>Reads the fields of client events.</summary>
public interface IClientEventRules
{
    string? GetRegion(MatchEvent ev);

    AbortReason GetAbortCode(MatchAbortedEvent ev);

    string? GetAbortReason(MatchAbortedEvent ev);

    string? GetAbortGameplayAddress(MatchAbortedEvent ev);
}
