/*
 * Tests the settings window's model alone, without a view or a running battle. Its toggles write
 * to the persistent settings, while exit and restart set flags on the view context, the same flags
 * that end a running battle. Open builds the window over the fixture's fields, so a test prepares
 * the settings first and reads the outcome from the same objects.
 */
using Game.Tests.Fixtures;
using Trn.Game;
using Trn.Game.Simulation;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;

namespace Game.Tests.Battle.Host;

public sealed class SettingsWindowViewModelTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly PersistentSettings _settings = new();
    private readonly Contexts _contexts = new();

    public void Dispose()
    {
        _settings.Dispose();
        _content.Dispose();
    }

    private SettingsWindowViewModel Open() => new(_settings, new ItemViewModelFactory(null), _contexts.view);

    [Theory]
    [InlineData(45, 60, false)]
    [InlineData(60, 60, false)]
    [InlineData(30, 30, true)]
    public void Opening_keeps_a_low_frame_rate_and_makes_any_other_the_high_one(int before, int after, bool low)
    {
        _settings.fps.Value = before;

        using var window = Open();

        Assert.Equal(after, _settings.fps.Value);
        Assert.Equal(low, window.fpsToggle.enable.Value);
        Assert.True(Observed.Latest(window.canExit));
        Assert.Empty(window.startPrice);
        Assert.Equal(DialogsStack.gameplaySettings, window.dialogsStack);
    }

    [Fact]
    public void The_switches_flip_their_settings()
    {
        _settings.music.Value = true;
        _settings.sound.Value = true;
        using var window = Open();

        window.fpsToggle.switchState.Execute();
        window.musicToggle.switchState.Execute();
        window.soundToggle.switchState.Execute();
        Assert.False(_settings.sound.Value);
        // The second switch shows the way back: sound goes from true to false and to true again.
        window.soundToggle.switchState.Execute();

        Assert.Equal(30, _settings.fps.Value);
        Assert.False(_settings.music.Value);
        Assert.True(_settings.sound.Value);
        window.fpsToggle.switchState.Execute();
        Assert.Equal(60, _settings.fps.Value);
    }

    [Theory]
    [InlineData("exit", true, false)]
    [InlineData("restart", true, true)]
    [InlineData("close", false, false)]
    public void Exit_and_restart_set_the_flags_and_close_while_close_sets_none(string command, bool escaped, bool restarted)
    {
        using var window = Open();
        var closes = 0;
        window.close.Subscribe(_ => closes++);

        (command switch { "exit" => window.exit, "restart" => window.restart, _ => window.close }).Execute();

        // Exit and restart have to raise the close signal themselves, and just once.
        Assert.Equal(1, closes);
        // A restart sets the escaped flag as well as its own.
        Assert.Equal((escaped, restarted), (_contexts.view.isEscaped, _contexts.view.isRestarted));
        Assert.Equal(escaped, window.escaped.Value);
    }
}
