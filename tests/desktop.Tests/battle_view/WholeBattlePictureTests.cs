using Game.BattleWindow;
using Trn.Game;
using Trn.Game.View;

namespace Desktop.Tests.BattleView;

/// <summary>The content's first mission played by the battle loop in the window, with a squad of a warrior, an archer and a mage.</summary>
[Collection(WindowCollection.Name)]
public sealed class WholeBattlePictureTests
{
    [WindowFact]
    public void The_squad_fires_at_the_first_wave_with_flashes_tracers_and_flashing_mobs_under_the_hud()
    {
        using var battle = new WholeBattle();

        Assert.True(battle.RunUntil(() => battle.Tracers >= 3 && battle.Flashing > 0, 1200), "the squad never fired at a flashing mob");

        AssertLooksLike(battle, "battle_squad_firing");
    }

    [WindowFact]
    public void The_field_at_the_end_of_the_won_battle()
    {
        using var battle = new WholeBattle();

        var mobs = new HashSet<GameEntity>();
        Assert.True(battle.RunUntil(() =>
        {
            mobs.UnionWith(battle.Contexts.game.GetGroup(GameMatcher.Mob).GetEntities());
            return battle.Result is not null;
        }, 12000), "the battle had no result");

        Assert.True(battle.Result!.win);
        // The bodies of the first kills have sunk and left; the last ones still lie where they fell.
        Assert.InRange(battle.Runtime.Scene.FindObjectsOfType<AnimatedMobView>().Count, 1, mobs.Count - 1);
        AssertLooksLike(battle, "battle_won_field");
    }

    /// <summary>Holds the battle still and draws it.</summary>
    private static void AssertLooksLike(WholeBattle battle, string golden)
    {
        battle.Runtime.Time.timeScale = 0f;
        GoldenImage.AssertMatches(battle.Session.Capture(2), golden);
        // The arena's effects manager notes its configuration once; nothing else may be logged.
        Assert.All(battle.Session.Log, static line => Assert.Equal("Log: " + Trn.Prismo.PostProcessManager.RESET_CONFIG_MESSAGE, line));
    }
}
