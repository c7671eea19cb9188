using Trn.Ost.Portable;

namespace _Portable.Handlers;

/// <summary>The cheat handlers over a player's rules; none in this build.</summary>
public sealed class ZunCheatServerProtocol
{
    public ZunCheatServerProtocol(string playerId, IPlayRules playRules)
    {
    }
}
