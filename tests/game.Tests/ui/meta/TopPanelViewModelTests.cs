/*
 * Exercises the top panel and its player bar over a running menu world: the displayed nickname,
 * the settings and profile commands, and the currency bar highlight. Each test builds its view
 * models on the world's main thread, drives the model or a command, then reads an observable or
 * world.Openers, where opened screens are recorded. Using declarations unwind in reverse, so
 * subscriptions end first, then view models, then the world.
 */
using Game.Tests.Meta.ValueUpgrade;
using Trn.Ost.Portable;
using Game.Tests.Ui.Root;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta;

namespace Game.Tests.Ui.Meta;

public sealed class TopPanelViewModelTests
{
    [Fact]
    public async Task The_nickname_shows_at_once_and_follows_a_rename()
    {
        using var world = await MenuWorld.Start();
        using var player = world.OnMainThread(world.PlayerBar);
        var names = new List<string>();
        using var watch = player.nickname.Subscribe(names.Add);

        var renamed = world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook"), 10);

        Assert.Equal(NicknameChangeError.None, await renamed);
        // Subscribing delivers the current name at once, so the first entry is the name from
        // before the rename; the last entry is checked instead of the second, so repeated values
        // in between do no harm.
        Assert.Equal("Player", names[0]);
        Assert.Equal("Rook", names[^1]);
    }

    /// <summary>The starting name is the design data's, in English; a player who takes it on purpose keeps it as typed.</summary>
    [Fact]
    public async Task The_starting_name_reads_in_the_players_language_until_the_player_renames_even_to_the_same_name()
    {
        using var world = await MenuWorld.Start();
        using var player = world.OnMainThread(() => world.PlayerBar(new TableLocalization(new() { ["LID_DEFAULT_NICKNAME"] = "Игрок" })));
        // A second bar over the same model without the translated entry shows what the name falls
        // back to.
        using var untranslated = world.OnMainThread(world.PlayerBar);
        var (names, fallback) = (new List<string>(), new List<string>());
        using var watch = player.nickname.Subscribe(names.Add);
        using var watchFallback = untranslated.nickname.Subscribe(fallback.Add);

        Assert.Equal(NicknameChangeError.None, await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook"), 10));
        // Leaves one rename available for the second request, which is expected to succeed like
        // the first.
        world.Meta.State.player!.nicknameChangesRemaining = 1;
        Assert.Equal(NicknameChangeError.None, await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Player"), 10));

        // Distinct keeps first occurrences in order, so repeats are ignored. The last value is the
        // literal "Player": once chosen by the player it is no longer translated, although it
        // equals the default.
        Assert.Equal(["Игрок", "Rook", "Player"], names.Distinct());
        Assert.Equal("Player", fallback[0]);
    }

    [Fact]
    public async Task Settings_and_profile_call_their_openers_without_waiting_for_them()
    {
        using var world = await MenuWorld.Start();
        using var panel = world.OnMainThread(() => world.TopPanel(typeof(LandingScreenViewModel)));
        var player = (TopBarPlayerViewModel)panel.playerBar;

        panel.showSettings.Execute();
        player.openProfile.Execute();
        player.openProfile.Execute();

        var self = world.Model.player.id;
        Assert.Equal(["settings", $"player {self} - False", $"player {self} - False"], world.Openers);
    }

    /// <summary>Only the topmost stack shows: the settings and the profile would open unseen under the store.</summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public async Task Settings_and_profile_take_taps_only_while_no_dialog_lies_above_the_common_stack(int stack, bool open)
    {
        using var world = await MenuWorld.Start();
        using var panel = world.OnMainThread(() => world.TopPanel(typeof(LandingScreenViewModel)));
        var player = (TopBarPlayerViewModel)panel.playerBar;
        using var dialog = new TestDialog(new DialogsStack(stack));

        // The result is discarded because the dialog has to stay open while both commands are
        // tried.
        _ = world.OnMainThread(() => world.Root.ShowDialog(dialog, true, CancellationToken.None));
        panel.showSettings.Execute();
        player.openProfile.Execute();

        Assert.Equal(open, panel.showSettings.CanExecute.Value);
        Assert.Equal(open, player.openProfile.CanExecute.Value);
        // An allowed pair of taps records one opener each, hence 2; a blocked command must record
        // nothing, not merely report that it cannot execute.
        Assert.Equal(open ? 2 : 0, world.Openers.Count);
        // Closing the dialog and signalling that it is closed must make both commands executable
        // again, which matters for stack 6, where they were blocked.
        world.OnMainThread(() =>
        {
            dialog.close.Execute();
            dialog.closed.OnNext(System.Reactive.Unit.Default);
            return 0;
        }, 3);
        Assert.True(panel.showSettings.CanExecute.Value && player.openProfile.CanExecute.Value);
    }

    [Fact]
    public async Task The_currency_bar_lights_while_the_model_highlights_it()
    {
        using var world = await MenuWorld.Start();
        using var panel = world.OnMainThread(() => world.TopPanel(typeof(LandingScreenViewModel)));

        // The highlight lasts as long as the returned handle, so disposing it must turn the bar's
        // light off.
        var highlight = world.Navigator.HighlightElement(UIElementIdFactory.CurrencyBar());
        Assert.True(panel.currencyBarHighlighted.Value);
        highlight.Dispose();

        Assert.False(panel.currencyBarHighlighted.Value);
        Assert.NotSame(panel.currencyBar.sc, panel.currencyBar.hc);
    }
}
