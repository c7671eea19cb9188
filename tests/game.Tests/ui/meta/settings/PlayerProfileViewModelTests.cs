/*
 * Exercises how PlayerProfileViewModel fills itself from the model: the player's own id gives a
 * profile at once, while another id waits for a request. The second test wraps the model in
 * GatedPlayers to end that request by failure, by cancellation, or after the view model is
 * disposed. Observed values are collected in lists, so the sequence of loaded flags is checked and
 * not only the last one.
 */
using Game.Tests.Meta.ValueUpgrade;
using Game.Tests.Ui.Meta;
using Trn.Kap.Meta.Protocol;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Settings;

public sealed class PlayerProfileViewModelTests
{
    [Fact]
    public async Task The_own_profile_is_loaded_at_once_and_another_players_when_the_server_answers()
    {
        using var world = await MenuWorld.Start();
        var localization = new TableLocalization(new() { ["LID_DEFAULT_NICKNAME"] = "Игрок" });
        using var own = world.OnMainThread(() => new PlayerProfileViewModel(world.Model.player.id!, world.Model, localization), 0);
        using var other = world.OnMainThread(() => new PlayerProfileViewModel("someone-else", world.Model, localization), 0);
        var (ownLoaded, ownNames, otherLoaded, otherNames) = (new List<bool>(), new List<string>(), new List<bool>(), new List<string>());
        using var a = own.isLoaded.Subscribe(ownLoaded.Add);
        using var d = own.nickname.Subscribe(ownNames.Add);
        using var b = other.isLoaded.Subscribe(otherLoaded.Add);
        using var c = other.nickname.Subscribe(otherNames.Add);

        Assert.True(own.isSelf);
        // A single true means the profile was already there when the subscription began; the name
        // is the table's text for LID_DEFAULT_NICKNAME.
        Assert.Equal([true], ownLoaded);
        Assert.Equal(["Игрок"], ownNames);
        Assert.False(other.isSelf);
        world.Step(3);

        // False comes first and true once the answer arrives. The name list has one entry, so no
        // placeholder name is emitted before it.
        Assert.Equal([false, true], otherLoaded);
        Assert.Equal([OfflineServerProtocol.OfflineProfileNickname], otherNames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_failing_or_cancelled_request_leaves_the_profile_not_loaded_and_a_late_answer_after_closing_is_dropped(bool cancelled)
    {
        using var world = await MenuWorld.Start();
        var (model, gate) = GatedPlayers.Over(world.Model);
        using var failing = world.OnMainThread(() => new PlayerProfileViewModel("someone-else", model, world.Localization), 0);
        var loaded = new List<bool>();
        using var watch = failing.isLoaded.Subscribe(loaded.Add);

        world.Meta.OnMainThread(() =>
        {
            if (cancelled)
            {
                gate.Profile.SetCanceled();
            }
            else
            {
                gate.Profile.SetException(new TimeoutException("no answer"));
            }
        });

        // The list still holds only its first false: neither outcome marks the profile as loaded,
        // and neither may leave an exception in the log.
        Assert.Equal([false], loaded);
        Assert.DoesNotContain(world.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));

        var (lateModel, lateGate) = GatedPlayers.Over(world.Model);
        // Not a using variable, because disposing it before the answer is the step under test.
        var late = world.OnMainThread(() => new PlayerProfileViewModel("late", lateModel, world.Localization), 0);
        late.Dispose();
        // An answer after Dispose must pass silently; an exception from handling it would show up
        // in the log checked next.
        world.Meta.OnMainThread(() => lateGate.Profile.SetResult(new PlayerProfile { nickname = "Late" }));
        Assert.DoesNotContain(world.Log, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }
}
