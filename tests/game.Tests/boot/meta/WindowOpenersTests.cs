/*
 * Checks the life of each window that the meta scope's openers show: added to the root, blurred or
 * not, then removed and disposed. A table describes every opener, and two theories run all rows,
 * once with a cancelled token and once with a failure thrown while the dialog is being added. The
 * constructor collects log messages and Record collects the dialog entries of the expected type;
 * the assertions read those two lists. A last test counts how often the fanfare openers resolve
 * their card factory.
 */
using Game.Tests.Fixtures;
using Orn.DI;
using Orn.Portable.Reference;
using Platform.Engine;
using Trn.Game;
using Trn.Kap.Meta;
using Trn.Kap.Meta.Model;
using Trn.Meta.Views;
using Trn.Ost;
using Trn.Ost.Portable;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.Reference;

namespace Game.Tests.Boot.Meta;

/// <summary>The hero, equipment, squad and abilities window openers of the meta scope, shown on the start's root view model.</summary>
[Collection(nameof(Game.Tests.ReferenceData.RegistryVersionTests))]
public sealed class WindowOpenersTests : IDisposable
{
    /// <summary>
    /// Per opener: the call (a task for those that return one), the dialog it shows, whether it blurs what lies below and
    /// whether the dialog also goes when showing fails (always, or at any end of an opener that does not wait).
    /// </summary>
    private static readonly Dictionary<string, (Func<ScopeInputs, CancellationToken, Task?> open, Type dialog, bool blurred, bool always)> Openers = new()
    {
        ["19 hero shop chances"] = ((i, ct) => i.Get<ShowHeroShopChanceDialog>()(DialogsStack.offer, ct), typeof(HeroShopChanceInfoDialogViewModel), false, false),
        ["20 one hero fanfare"] = ((i, ct) => i.Get<ShowHeroPurchasedOneFanfare>()(i.Model.heroes.GetRef(i.Hero), DialogsStack.offer, ct),
            typeof(HeroPurchasedOneFanfareViewModel), false, false),
        ["21 ten heroes fanfare"] = ((i, ct) => i.Get<ShowHeroPurchasedTenFanfare>()(Enumerable.Repeat(i.Model.heroes.GetRef(i.Hero), 10), DialogsStack.offer, ct),
            typeof(HeroPurchasedTenFanfareViewModel), false, false),
        ["32 hero info"] = ((i, ct) => Void(() => i.Get<ShowHeroInfoDialog>()(i.Hero, ct)), typeof(HeroInfoDialogViewModel), true, true),
        ["33 hero power-up"] = ((i, ct) => Void(() => i.Get<ShowHeroPowerUpDialog>()(i.Hero, ct)), typeof(HeroPowerUpDialogViewModel), true, true),
        ["34 rank-up fanfare"] = ((i, ct) => i.Get<ShowHeroRankUpFanfare>()(i.Hero, DialogsStack.common, ct), typeof(HeroRankUpFanfareViewModel), true, false),
        ["35 abilities window"] = ((i, ct) => Void(() => i.Get<ShowAbilitiesWindow>()(ct)), typeof(AbilitiesWindowViewModel), true, true),
        ["40 equipment list"] = ((i, ct) => Void(() => i.Get<ShowEquipmentDialog>()(i.Slot, i.Hero, ct)), typeof(EquipmentListDialogViewModel), true, false),
        ["41 equipment info"] = ((i, ct) => Void(() => i.Get<ShowEquipmentInfoDialog>()(i.Hero, i.Item, ct)), typeof(EquipmentInfoDialogViewModel), true, false),
        ["42 squad window"] = ((i, ct) => Void(() => i.Get<ShowSquadWindow>()(ct)), typeof(SquadWindowViewModel), true, false),
        ["90 own player info"] = ((i, ct) => Void(() => i.Get<ShowPlayerInfoDialog>()(i.Model.player.id, null, ct)), typeof(PlayerInfoDialogViewModel), true, true),
        ["91 settings menu"] = ((i, ct) => Void(() => i.Get<ShowSettingsMenuDelegate>()(ct)), typeof(SettingsMenuViewModel), true, true),
        ["92 about popup"] = ((i, ct) => Void(() => i.Get<ShowAboutPopupDialog>()(ct)), typeof(AboutPopupViewModel), true, true),
        ["93 diagnostics page"] = ((i, ct) => Void(() => i.Get<ShowSecretDialog>()(ct)), typeof(SecretPageViewModel), true, true),
        ["94 credits popup"] = ((i, ct) => Void(() => i.Get<ShowCreditsPopupDialog>()(ct)), typeof(CreditsPopupViewModel), true, true),
        ["95 name change"] = ((i, ct) => i.Get<ShowChangeNameAsync>()(ct), typeof(ChangeNamePopupViewModel), true, false),
    };

    private readonly MetaStartWorld world = new();
    /// <summary>
    /// Filled by Record as dialogs are added, because an entry may already have left the root's
    /// collection by the time a test looks.
    /// </summary>
    private readonly List<RootViewModel.DialogData> shown = [];
    private readonly List<(string text, LogType type)> log = [];

    /// <summary>
    /// Subscribes before the world is started, so exceptions logged during the start count as well.
    /// </summary>
    public WindowOpenersTests() => world.Runtime.Application.LogMessageReceived += (text, _, type) => log.Add((text, type));

    public static TheoryData<string> Rows => [.. Openers.Keys];

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The token is cancelled before the call, yet the dialog must still be added once and then
    /// taken away. This covers the whole path of an opener without a view that would close the
    /// dialog.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public async Task A_cancelled_token_shows_the_dialog_with_its_blur_closes_it_quietly_and_the_opener_ends_normally_with_the_dialog_gone(string row)
    {
        var (open, type, blurred, _) = Openers[row];
        var inputs = new ScopeInputs(await world.Start());
        using var watch = world.Root.dialogs.ObserveAdd().Subscribe(added => Record(added.Value, type));

        var task = MainThreadCall.Run(world.Runtime, () => open(inputs, new CancellationToken(true)));
        world.Step(2);

        var entry = Assert.Single(shown);
        Assert.Equal(blurred, entry.isBackgroundBlurred);
        Assert.DoesNotContain(entry, world.Root.dialogs);
        Assert.True(((WithCompositeDisposable)entry.dialog).IsDisposed);
        // Null stands for an opener that returns nothing; the others must finish without a
        // cancelled or faulted task.
        Assert.True(task is null || task.IsCompletedSuccessfully);
        Assert.DoesNotContain(log, line => line.type == LogType.Exception);
    }

    /// <summary>
    /// Throws from the collection's add notification to imitate a view that cannot be made. Rows
    /// marked always, such as "32 hero info", must dispose the dialog even so; others, such as "40
    /// equipment list", must leave it undisposed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public async Task When_showing_fails_only_the_openers_that_always_dispose_dispose_and_the_failure_reaches_the_log_or_the_task(string row)
    {
        var (open, type, _, always) = Openers[row];
        var inputs = new ScopeInputs(await world.Start());
        using var failing = world.Root.dialogs.ObserveAdd().Subscribe(added =>
        {
            // Has to come before the throw, or there would be no entry left to examine.
            Record(added.Value, type);
            throw new InvalidOperationException("no view for the dialog");
        });

        var task = MainThreadCall.Run(world.Runtime, () => open(inputs, CancellationToken.None));
        world.Step(2);

        var dialog = (WithCompositeDisposable)Assert.Single(shown).dialog;
        Assert.Equal(always, dialog.IsDisposed);
        // An opener without a task has no caller to report to, so its failure must appear in the
        // log; one with a task must hand over the same exception.
        if (task is null)
        {
            Assert.Contains(log, line => line.type == LogType.Exception && line.text.Contains("no view for the dialog", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal("no view for the dialog", (await Assert.ThrowsAsync<InvalidOperationException>(() => task)).Message);
        }

        // Cleans up the dialogs their openers left alive; for the always rows this is a second
        // Dispose.
        dialog.Dispose();
    }

    [Fact]
    public async Task The_fanfare_openers_take_the_hero_card_factory_once_when_they_are_made()
    {
        var made = 0;
        world.Template.Register(s =>
        {
            made++;
            return HeroFactories.HeroBasic(s);
        }).ReuseNone();
        var inputs = new ScopeInputs(await world.Start());
        // Forgets the resolutions made during the start, so the count covers only the two openers.
        made = 0;

        var one = inputs.Get<ShowHeroPurchasedOneFanfare>();
        var ten = inputs.Get<ShowHeroPurchasedTenFanfare>();
        var hero = inputs.Model.heroes.GetRef(inputs.Hero);
        MainThreadCall.Run(world.Runtime, () =>
        {
            _ = one(hero, DialogsStack.offer, new CancellationToken(true));
            _ = ten([hero], DialogsStack.offer, new CancellationToken(true));
            return 0;
        });

        // One resolution for each opener. Since ReuseNone runs the registration on every resolve,
        // a count above two would mean that showing a fanfare fetched the factory again.
        Assert.Equal(2, made);
    }

    /// <summary>
    /// Adapts an opener without a result to the table's signature; the null tells the tests to look
    /// for failures in the log.
    /// </summary>
    private static Task? Void(Action open)
    {
        open();
        return null;
    }

    // Other dialogs of the start (the welcome story) may come and go meanwhile.
    private void Record(RootViewModel.DialogData entry, Type type)
    {
        if (entry.dialog.GetType() == type)
        {
            shown.Add(entry);
        }
    }
}
