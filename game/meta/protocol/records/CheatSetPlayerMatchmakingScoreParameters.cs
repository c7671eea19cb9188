/*
 * Carries the caller's score unchanged, beside the inherited version and time.
 */
namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSetPlayerMatchmakingScore".</summary>
public class CheatSetPlayerMatchmakingScoreParameters : ClientTimeMessageParameters
{
    public long score;
}
