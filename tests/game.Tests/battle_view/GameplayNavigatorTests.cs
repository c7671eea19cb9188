/*
 * Sends one window that opens and one whose factory throws through the same GameplayNavigator,
 * then checks what the two calls left behind: one disposed dialog, the factory's own exception and
 * a running clock.
 */
using Game.Tests.Fixtures;
using Game.Tests.Ui.Root;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Game.View;
using Trn.Ost.UI.Root;

namespace Game.Tests.BattleView;

public class GameplayNavigatorTests
{
    [Fact]
    public async Task A_window_is_shown_then_disposed_and_the_release_cheats_fail_leaving_no_freeze()
    {
        using var battle = new BattleFixture();
        var services = new BattleServices(new BattleDesign());
        var clock = battle.MakeClock();
        var dialog = new TestDialog(DialogsStack.gameplaySettings);
        CheatsWindowFactory cheats = () => throw new NotImplementedException(GameplayScopeConfigurator.CheatsNotSupported);
        using var navigator = new GameplayNavigator(services, new TimeManipulator(clock), () => dialog, () => dialog, cheats);

        await navigator.ShowFactionRelations(CancellationToken.None);
        var error = await Assert.ThrowsAsync<NotImplementedException>(() => navigator.ShowCheats(CancellationToken.None));

        // One recorded dialog means that the failed cheats call showed nothing.
        Assert.Same(dialog, Assert.Single(services.Dialogs));
        Assert.True(dialog.disposed);
        Assert.Equal("Cheats are not supported in release build!", error.Message);
        // Read after both calls, so it covers the normal close as well as the exception path.
        Assert.False(clock.paused);
    }
}
