/*
 * Checks the bottom bar's tabs: their highlights, badges and select commands. Each test starts a
 * MenuWorld, makes the panel on its main thread and steps frames so that frame-bound work can run.
 * Marks placed through the navigator and dialogs shown through the root drive the tabs, and the
 * tests read the latest or the collected values of the tabs' streams.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Game.Tests.Fixtures;
using Platform.Reactive;
using Trn.Ost.UI.Meta;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Landing;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Landing;

public sealed class BottomPanelViewModelTests
{
    [Fact]
    public async Task A_tabs_tutorial_highlight_shows_only_while_no_dialog_but_the_tutorials_own_is_open()
    {
        using var world = await MenuWorld.Start();
        using var bar = world.OnMainThread(world.BottomPanel);
        using var highlight = world.Navigator.HighlightElement(UIElementIdFactory.BottomBarTab(MainMenuTab.Heroes));
        Assert.True(Observed.Latest(bar.heroesTab.isHighlighted));
        Assert.False(Observed.Latest(bar.abilitiesTab.isHighlighted));

        // This dialog reports the tutorialCommon stack and so leaves the highlight on, while the
        // next one, on the common stack, turns it off.
        var message = new TutorialMessage();
        var messageShown = world.OnMainThread(() => world.Root.ShowDialog(message, false, CancellationToken.None));
        Assert.True(Observed.Latest(bar.heroesTab.isHighlighted));
        using var dialog = new EmptyDialogViewModel(DialogsStack.common, false, "Dialog");
        var dialogShown = world.OnMainThread(() => world.Root.ShowDialog(dialog, false, CancellationToken.None));
        Assert.False(Observed.Latest(bar.heroesTab.isHighlighted));
        world.OnMainThread(() => dialog.close.Execute(), 3);
        // Closing takes two signals: the close command asks for it, and closed reports that the
        // view has finished. With no view here, the test sends the second itself.
        dialog.closed.OnNext(Unit.Default);
        world.Step(3);

        Assert.True(dialogShown.IsCompleted);
        // The tutorial message is still open, so the highlight returns because the common dialog
        // has gone, not because the screen is free of dialogs.
        Assert.False(messageShown.IsCompleted);
        Assert.True(Observed.Latest(bar.heroesTab.isHighlighted));
    }

    [Fact]
    public async Task Home_never_shows_a_badge_and_a_hidden_mark_on_a_tabs_badge_key_hides_it()
    {
        using var world = await MenuWorld.Start();
        using var bar = world.OnMainThread(world.BottomPanel);
        var home = new List<bool>();
        var shop = new List<bool>();
        using var watchHome = bar.homeTab.badge.isNew.Subscribe(home.Add);
        using var watchShop = bar.shopTab.badge.isNew.Subscribe(shop.Add);
        world.Step();
        Assert.True(shop[^1]);

        var mark = world.Navigator.HideElement(UIElementIdFactory.BottomBarBadge(bar.shopTab.tabRef));
        // The hidden mark takes effect without a step, and the frames after it must not bring the
        // badge back while the mark is held.
        Assert.False(shop[^1]);
        world.Step(2);
        Assert.False(shop[^1]);
        mark.Dispose();
        world.Step();

        Assert.True(shop[^1]);
        Assert.DoesNotContain(true, home);
    }

    [Fact]
    public async Task Several_meta_changes_in_one_frame_recompute_the_badges_once()
    {
        using var world = await MenuWorld.Start();
        using var bar = world.OnMainThread(world.BottomPanel, 2);
        var notices = 0;
        using var watch = bar.abilitiesTab.badge.isNew.Subscribe(_ => notices++);
        // Lets the badge settle first, so that the baseline taken next leaves out the notices from
        // setting up.
        world.Step(2);
        var before = notices;

        world.Model.NotifyChanged();
        world.Model.NotifyChanged();
        world.Model.NotifyChanged();
        world.Step();
        Assert.Equal(before + 1, notices);
        // Further frames would reveal a recompute that was merely put off; the count must stay one
        // above the baseline.
        world.Step(3);

        Assert.Equal(before + 1, notices);
    }

    [Fact]
    public async Task Only_the_selected_tabs_command_executes_and_Select_always_selects()
    {
        using var world = await MenuWorld.Start();
        using var bar = world.OnMainThread(world.BottomPanel);

        // Execute returns false on a tab that is not selected and leaves Home selected, while
        // Select below switches without that condition.
        Assert.False(bar.abilitiesTab.selectRX.Execute());
        Assert.Equal(MainMenuTab.Home, world.Navigator.selectedBottomTab);
        Assert.True(bar.homeTab.selectRX.Execute());
        bar.abilitiesTab.Select();

        Assert.Equal(MainMenuTab.Abilities, world.Navigator.selectedBottomTab);
        Assert.True(Observed.Latest(bar.abilitiesTab.isSelected));
        Assert.False(Observed.Latest(bar.homeTab.isSelected));
        Assert.True(bar.abilitiesTab.isEnabled.Value);
        Assert.Empty(world.Hints);
    }

    /// <summary>
    /// A tutorial dialog that stays open: nothing in the test fires its closed subject.
    /// </summary>
    private sealed class TutorialMessage : IMetaTutorialDialog
    {
        public DialogsStack dialogsStack => DialogsStack.tutorialCommon;

        public ReactiveCommand close { get; } = new();

        public ISubject<Unit> closed { get; } = new Subject<Unit>();
    }
}
