/*
 * Serves two load-test commands: one adds items to a player past the tutorial, the other answers
 * with an end point supplied by the caller.
 */
using _PortableRequirements.Server;
using Trn.Ost.Portable;
using Trn.Ost.Portable.Shared;
using Trn.Ost.Portable.Shared.Loadtest;
using Trn.Reference;

namespace _Portable.Handlers;

/// <summary>The server's load-test cheats: a prepared player and a match end point.</summary>
public sealed class ZunCheatGameplayLoadtestServerProtocol
{
    /// <summary>Gives the items to a player who finished the tutorial.</summary>
    [ProtocolCommand("cheatPrepareGameplayLoadtestState")]
    public CheatGameplayLoadtestStatePreparationResult HandleCheatPrepareGameplayLoadtestState(
        string playerId, PlayRules playRules, CheatGameplayLoadtestStatePreparationParameters parameters)
    {
        // This check comes before any change, so a refused player's inventory stays as it was.
        if (!playRules.tutorial.HasFinishedTutorial())
        {
            throw new NotImplementedException("A load-test player must have finished the tutorial");
        }

        // Null items skip the inventory step, and the player still gets a normal result.
        if (parameters.itemsToAdd is { } items)
        {
            playRules.inventory.Apply(items);
        }

        return new() { playerId = playerId, cards = new List<EntityRefId>(), playerLevel = EntityRefId.Null };
    }

    /// <summary>
    /// The end point arrives as an argument and is put in the result as it is; nothing is allocated
    /// here.
    /// </summary>
    [ProtocolCommand("cheatPrepareGameplayLoadtestMatch")]
    public CheatGameplayLoadtestMatchPreparationResult HandleCheatPrepareGameplayLoadtestMatch(
        CheatGameplayLoadtestMatchPreparationParameters parameters, PyxEndPoint endPoint) => new() { endPoint = endPoint };
}
