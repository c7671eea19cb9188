using Game.Tests.Fixtures;
using Trn.Game.Cheats;
using Trn.Game.Simulation;
using Trn.Game.UI;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public class GameplayNavigatorTests
{
    private sealed class Dialog : IRootDialogViewModel, IDisposable
    {
        public bool disposed;

        public DialogsStack dialogsStack => DialogsStack.gameplaySettings;

        public void Dispose() => disposed = true;
    }

    [Fact]
    public async Task A_window_is_shown_then_disposed_and_the_release_cheats_fail_leaving_no_freeze()
    {
        using var battle = new BattleFixture();
        var services = new BattleServices(new BattleDesign());
        var clock = battle.MakeClock();
        var dialog = new Dialog();
        CheatsWindowFactory cheats = () => throw new NotImplementedException(GameplayScopeConfigurator.CheatsNotSupported);
        using var navigator = new GameplayNavigator(services, new TimeManipulator(clock), () => dialog, () => dialog, cheats);

        await navigator.ShowFactionRelations(CancellationToken.None);
        var error = await Assert.ThrowsAsync<NotImplementedException>(() => navigator.ShowCheats(CancellationToken.None));

        Assert.Same(dialog, Assert.Single(services.Dialogs));
        Assert.True(dialog.disposed);
        Assert.Equal("Cheats are not supported in release build!", error.Message);
        Assert.False(clock.paused);
    }
}
