/*
 * Bundles what one player's game starts with and prints it for diagnostics.
 */
using Trn.Brak.Simulation.Abstractions;

namespace Trn.Ost.Portable.Shared;

/// <summary>One player's game start: content, cheats and the match.</summary>
public class StartGameContext : IStartPlayerContext
{
    public string? contentId;
    public CheatContext? CheatContext;
    public MatchContext? MatchContext;

    /// <summary>
    /// Format writes a null argument as empty text, so missing contexts do not throw.
    /// </summary>
    public override string ToString() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "CheatContext: {0}; MatchContext: {1} contentId: {2}", CheatContext, MatchContext, contentId);
}
