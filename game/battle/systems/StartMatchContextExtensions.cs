using Trn.Ost.Portable.Shared;
using Trn.Reference;

namespace Trn.Ost.Game.Simulation;

/// <summary>Simulation parameters of a match started from a server match context.</summary>
public static class StartMatchContextExtensions
{
    /// <summary>The match context and one empty player entry per start player; no mission. The reference is not read.</summary>
    public static SimulationParameters ExtractSimulationParameters(this StartMatchContext startMatchContext, IReference reference) => new(
        startMatchContext.matchContext,
        new SimulationPlayerParameters[startMatchContext.players?.Length ?? 0],
        null);
}
