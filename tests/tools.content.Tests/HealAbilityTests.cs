using Trn.Game.Simulation;

namespace Content.Tests;

/// <summary>The default game's heal mends the shelter the mobs wear down, up to its full health and never past it.</summary>
public class HealAbilityTests
{
    [Theory]
    [InlineData(100f, 40f)]
    [InlineData(10f, 10f)]
    [InlineData(0f, 0f)]
    public async Task The_heal_gives_the_shelter_back_up_to_40_health_of_what_it_lost(float lost, float healed)
    {
        var player = new SimulatedPlayer(await PackRun.RepositoryReference(), 1);
        float? before = null;
        var after = 0f;
        var max = 0f;

        // In the first frames no mob has reached the shelter yet: only the heal changes its health.
        SimulatedBattle.Run(player.Gameplay, player.Battle(0), 1, contexts =>
        {
            var shelter = contexts.game.GetGroup(GameMatcher.Shelter).GetSingleEntity()!;
            var stats = shelter.unitStats.value;
            max = stats.maxHealth;
            if (before is null && stats.maxHealth > 0)
            {
                var heal = contexts.game.GetGroup(GameMatcher.Ability).GetEntities().Single(a => a.ability.abilityRef.id.id == "AbilityRef_heal");
                stats.health = stats.maxHealth - lost;
                shelter.ReplaceUnitStats(stats);
                before = stats.health;
                contexts.input.CastAbility(heal.id.value, shelter.position.value, shelter.position.value);
            }

            after = stats.health;
            return before is null || contexts.game.time.time < 1f;
        });

        Assert.True(max > 0, "the shelter has its heroes' health");
        Assert.Equal(before + healed, after);
    }
}
