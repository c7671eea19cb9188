/*
 * Drives the rename popup from typed name to outcome: accepted, refused locally, refused by the
 * server, or failed. Each test starts a MenuWorld, builds the view model through Popup, sets
 * newName and executes apply. Outcomes are read from nameChanged, the close signal, the hints
 * collected in the world, and the protocol log, which shows whether a request went out. Tests that
 * need to stop in the middle of a request wrap the model with GatedPlayers and complete the
 * request themselves.
 */
using Game.Tests.Ui.Meta;
using Orn.RxMvvm;
using Trn.Kap.Meta.Model;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class ChangeNamePopupViewModelTests
{
    [Fact]
    public async Task A_first_choice_starts_from_a_number_without_focus_and_costs_no_change()
    {
        using var world = await MenuWorld.Start();
        // Taken before the change, to show that the first rename leaves the allowance untouched
        // while the total count still rises to 1.
        var remaining = world.Model.player.nicknameChangesRemaining;
        using var popup = world.OnMainThread(() => Popup(world, world.Model));
        var closes = 0;
        using var closing = popup.close.Subscribe(_ => closes++);

        Assert.False(popup.hasChangedNameBefore);
        // The suggested name must parse as a whole number, and both bounds are inclusive.
        Assert.InRange(int.Parse(popup.newName.Value, System.Globalization.CultureInfo.InvariantCulture), 10000, 999998);
        popup.newName.Value = "Captain";
        world.OnMainThread(() => popup.apply.Execute(), 5);

        Assert.True(popup.nameChanged);
        Assert.Equal(1, closes);
        Assert.Equal("Captain", world.Model.player.nickname);
        Assert.Equal(remaining, world.Model.player.nicknameChangesRemaining);
        Assert.Equal(1, world.Model.player.totalNicknameChangeCount);
        Assert.Single(world.Meta.Log, "ChangeNickname");
        Assert.Empty(world.Hints);
    }

    [Fact]
    public async Task After_a_first_change_the_popup_starts_from_the_current_name()
    {
        using var world = await MenuWorld.Start();
        // The rename has to finish before the popup is built, since the test reads the starting
        // name right after construction.
        await world.OnMainThread(() => world.Model.player.ChangeNicknameTask("Rook"), 5);

        using var popup = world.OnMainThread(() => Popup(world, world.Model));

        Assert.True(popup.hasChangedNameBefore);
        Assert.Equal("Rook", popup.newName.Value);
    }

    /// <summary>
    /// Each name is meant to break one rule. "x" has one character and "sixteen-letters!" has 16,
    /// five spaces have an acceptable length but no content, and "Player" is the name a new world
    /// already has. "Rook" is valid in itself and is refused only because no changes remain.
    /// </summary>
    [Theory]
    [InlineData("x", NicknameChangeError.TooShort)]
    [InlineData("sixteen-letters!", NicknameChangeError.TooLong)]
    [InlineData("     ", NicknameChangeError.Whitespaces)]
    [InlineData("Player", NicknameChangeError.TheSame)]
    [InlineData("Rook<3", NicknameChangeError.ProhibitedSymbols)]
    [InlineData("Rook", NicknameChangeError.AlreadyChanged)]
    public async Task A_refused_name_shows_its_hint_keeps_the_popup_open_and_sends_nothing(string name, NicknameChangeError error)
    {
        using var world = await MenuWorld.Start();
        if (error == NicknameChangeError.AlreadyChanged)
        {
            // Uses up the allowance directly in the saved state, before the popup is created.
            world.Meta.State.player!.nicknameChangesRemaining = 0;
        }

        using var popup = world.OnMainThread(() => Popup(world, world.Model));
        var closes = 0;
        using var closing = popup.close.Subscribe(_ => closes++);
        popup.newName.Value = name;

        world.OnMainThread(() => popup.apply.Execute(), 5);

        Assert.Equal([ChangeNamePopupViewModel.ErrorHint(error).id], world.Hints);
        Assert.False(popup.nameChanged);
        Assert.Equal(0, closes);
        Assert.DoesNotContain("ChangeNickname", world.Meta.Log);
        // The refused text stays in the field, so the player can correct it.
        Assert.Equal(name, popup.newName.Value);
    }

    /// <summary>
    /// Several cases sit on the edge of an accepted range: U+017F passes and U+0180 does not,
    /// U+0481 passes and U+0482 does not, U+04FF passes and U+0500 does not. The refused names also
    /// include an emoji, a lone surrogate, a control character and text-direction marks. The short
    /// ones have three characters, one more than "ab", so a single symbol decides the result.
    /// </summary>
    [Theory]
    [InlineData("Zo\u00EB\u6570\u636E\U0001F600\u202Eab", false)]
    [InlineData("Zo\u00EB\u6570\u636E", false)]
    [InlineData("Zo\u00EB\U0001F600", false)]
    [InlineData("ab\uD83D", false)]
    [InlineData("a\u0007b", false)]
    [InlineData("ab\u2067", false)]
    [InlineData("ab\u0180", false)]
    [InlineData("ab\u0482", false)]
    [InlineData("ab\u0500", false)]
    [InlineData("ab\u2070", false)]
    [InlineData("Zo\u00EB ~\u00A0\u017F", true)]
    [InlineData("\u0400\u0481\u048A\u04FF", true)]
    [InlineData("\u2014Rook\u2026", true)]
    public async Task A_name_the_fonts_cannot_draw_is_refused_as_prohibited_symbols_before_it_is_sent(string name, bool accepted)
    {
        using var world = await MenuWorld.Start();
        using var popup = world.OnMainThread(() => Popup(world, world.Model));
        popup.newName.Value = name;

        world.OnMainThread(() => popup.apply.Execute(), 5);

        Assert.Equal(accepted, popup.nameChanged);
        Assert.Equal(accepted ? [] : [ChangeNamePopupViewModel.ErrorHint(NicknameChangeError.ProhibitedSymbols).id], world.Hints);
        // A refused name must leave no request behind, and an accepted one exactly one.
        Assert.Equal(accepted ? 1 : 0, world.Meta.Log.Count(line => line == "ChangeNickname"));
    }

    /// <summary>
    /// The refusal comes from the server's answer and not from the local check, since "Rook" passes
    /// that. TheSame is shown with the hint for a taken name.
    /// </summary>
    [Theory]
    [InlineData(NicknameChangeError.ProhibitedWords, "LID_NICKNAME_ERROR_PROHIBITEDWORDS")]
    [InlineData(NicknameChangeError.TheSame, "LID_NICKNAME_ERROR_TAKEN")]
    public async Task While_a_request_runs_both_buttons_are_off_and_a_server_refusal_keeps_the_popup_open(NicknameChangeError refusal, string hint)
    {
        using var world = await MenuWorld.Start();
        // The gate holds the rename open until the test completes gate.Change, which makes the
        // state in the middle of a request observable.
        var (model, gate) = GatedPlayers.Over(world.Model);
        using var popup = world.OnMainThread(() => Popup(world, model));
        popup.newName.Value = "Rook";

        world.OnMainThread(() => popup.apply.Execute());

        Assert.Equal(["change Rook"], gate.Requests);
        Assert.False(popup.discard.CanExecute.Value);
        Assert.False(popup.apply.CanExecute.Value);
        // Execute reports false while the command is disabled, so the popup cannot be dismissed
        // during the request.
        Assert.False(popup.discard.Execute());

        // Completing the gate on the main thread lets the popup's continuation run there before
        // the buttons are checked.
        world.Meta.OnMainThread(() => gate.Change.SetResult(refusal));

        Assert.True(popup.discard.CanExecute.Value);
        Assert.Equal([hint], world.Hints);
        Assert.False(popup.nameChanged);
    }

    [Fact]
    public async Task A_failing_request_enables_the_buttons_again_and_reaches_the_log()
    {
        using var world = await MenuWorld.Start();
        var (model, gate) = GatedPlayers.Over(world.Model);
        using var popup = world.OnMainThread(() => Popup(world, model));
        popup.newName.Value = "Rook";
        world.OnMainThread(() => popup.apply.Execute());

        // The request faults instead of answering, so there is no refusal to show; the buttons
        // must recover all the same.
        world.Meta.OnMainThread(() => gate.Change.SetException(new NicknameChangeUnansweredException("Rook")), 3);

        Assert.True(popup.apply.CanExecute.Value);
        Assert.True(popup.discard.CanExecute.Value);
        Assert.False(popup.nameChanged);
        // Searches for the name given to the exception, which ties the log line to this failure.
        Assert.Contains(world.Log, line => line.Contains("Rook", StringComparison.Ordinal));
    }

    /// <summary>
    /// Takes the model separately from the world, so a gated one can stand in for world.Model while
    /// hints still land in the same world.
    /// </summary>
    private static ChangeNamePopupViewModel Popup(MenuWorld world, IMetaModel model) =>
        new(model, lid => world.Hints.Add(lid.id), world.Localization, new FontCoverage());
}
