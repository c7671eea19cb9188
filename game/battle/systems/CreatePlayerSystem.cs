/*
 * Builds the player's entities from the parameters at initialization. The mission, its design and
 * the player's set-up must be present by then. The shelter comes before the abilities because they
 * store its id as their caster.
 */
using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>Sets up the player's side once: the player, the shelter at the wall point, the heroes at their positions and the abilities.</summary>
public sealed class CreatePlayerSystem : IInitializeSystem
{
    private readonly GameContext _gameContext;

    public CreatePlayerSystem(Contexts contexts)
    {
        _gameContext = contexts.game;
    }

    public void Initialize()
    {
        var parameters = _gameContext.parameters;
        var design = parameters.mission!.design!;
        var player = parameters.player!;
        _gameContext.CreatePlayer(0);
        var shelter = _gameContext.CreateShelter(player.shelterRef!);
        shelter.ReplacePosition(design.wallPoint);
        var heroes = player.heroDeck ?? [];
        for (var i = 0; i < heroes.Count; i++)
        {
            var hero = _gameContext.CreateHero(heroes[i]);
            var positions = design.heroPositions ?? [];
            // Checked inside the loop, so a mission without positions is accepted as long as the
            // hero deck is empty.
            if (positions.Count == 0)
            {
                throw new InvalidOperationException("The mission has heroes to place but no hero positions");
            }
            // Surplus heroes wrap around: with 3 positions the fourth hero (i = 3) gets 3 % 3 = 0,
            // the first hero's place. The slot index below is not wrapped.
            var place = positions[i % positions.Count];
            hero.ReplacePosition(place.position);
            hero.ReplaceRotation(place.rotation);
            hero.ReplaceSlotIndex(i);
        }
        foreach (var entry in player.abilityDeck ?? [])
        {
            _gameContext.CreateAbility(entry.abilityRef!, shelter.id.value);
        }
    }
}
