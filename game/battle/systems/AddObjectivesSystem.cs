/*
 * Reads the mission from the game parameters at initialization and creates its objective entity,
 * if any. The parameters and their mission must be set before Initialize runs.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Creates the mission's objective, when it has one.</summary>
public sealed class AddObjectivesSystem : IInitializeSystem
{
    private readonly GameContext _gameContext;

    public AddObjectivesSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
    }

    public void Initialize()
    {
        if (_gameContext.parameters.mission!.objective is { } objective)
        {
            _gameContext.CreateObjective(objective);
        }
    }
}
