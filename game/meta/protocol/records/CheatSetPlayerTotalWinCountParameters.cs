namespace Orn.Portable.Datapackets;

/// <summary>The parameters of "cheatSetTotalWinCount".</summary>
public class CheatSetPlayerTotalWinCountParameters : ClientTimeMessageParameters
{
    public int score;
}
