/*
 * Drives the story dialog provider through a StoryQueue, except for the page condition test, which
 * calls its checker directly. Design data is changed in the callback of MetaWorld.Start, before
 * the model exists. Whatever the provider must find at its creation, such as a battle, a hidden
 * landing screen or a factory failure, is set before StoryQueue.Start. Wait and SelectTab then
 * move time and the page, and the outcome is read from Showing, Made, the finished state and the
 * world's log.
 */
using Game.Tests.Meta.Model;
using Game.Tests.Rules.Session;
using Orn.Portable.Reference;
using Trn.Ost.UI.Meta;

namespace Game.Tests.Ui.Meta.Story;

public sealed class StoryDialogMetaProviderTests
{
    [Fact]
    public async Task Without_an_unfinished_meta_dialog_nothing_ever_shows_in_the_scope()
    {
        // Making the fixture's welcome dialog Manual leaves no dialog of type Meta to queue, so
        // neither waiting nor changing tabs can bring one up.
        using var world = await MetaWorld.Start(session => session.Fixture.Flow.Welcome.dialogType = DialogTypes.Manual);
        using var queue = new StoryQueue(world).Start();

        queue.Wait(1);
        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(1);

        Assert.Null(queue.Showing);
        Assert.False(queue.Provider.TryShowDialog(out _));
    }

    [Fact]
    public async Task A_dialog_shows_after_its_delay_and_once_closed_is_finished_with_its_rewards_and_never_shows_again()
    {
        using var world = await MetaWorld.Start();
        using var queue = new StoryQueue(world).Start();
        var hard = world.Get<CurrencyRef>(world.Fixture.HardCurrency);
        var before = world.Model.currencies.GetQuantity(hard);

        // Nine frames of 50 ms are still too early and two more are enough, so the delay must end
        // between 0.45 s and 0.55 s.
        queue.Wait(0.45f);
        Assert.Null(queue.Showing);
        queue.Wait(0.1f);
        Assert.Equal("dialog.welcome.1", queue.Showing?.text.Value?.id);

        queue.CloseShowing();
        Assert.True(queue.IsFinished(world.Fixture.Flow.Welcome));
        Assert.Equal(before + 10, world.Model.currencies.GetQuantity(hard));
        Assert.Contains("FinishDialog", world.Log);
        Assert.True(queue.Made[0].IsDisposed);

        // The tab round trip invites another check. Made still holding one window shows that the
        // factory was not even called again, which an empty Showing alone would not prove.
        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(1);
        Assert.Null(queue.Showing);
        Assert.Single(queue.Made);
    }

    [Fact]
    public async Task A_candidate_that_comes_true_while_another_shows_is_shown_after_it_with_its_own_delay()
    {
        // The dragon's condition holds only on the Heroes tab, so the test decides when it becomes
        // a candidate.
        using var world = await MetaWorld.Start(session => Dialog(session, "dragon", 1000, Page(session, "Heroes")));
        using var queue = new StoryQueue(world).Start();
        queue.Wait(0.55f);

        // The 1.5 s spent behind the welcome dialog exceed the dragon's 1000 ms but do not count.
        // Its delay starts once the welcome is closed: the frame in CloseShowing plus 0.9 s makes
        // 0.95 s with nothing shown, and 0.15 s more makes 1.1 s, by which time it shows.
        queue.SelectTab(MainMenuTab.Heroes);
        queue.Wait(1.5f);
        Assert.Equal("dialog.welcome.1", queue.Showing?.text.Value?.id);

        queue.CloseShowing();
        queue.Wait(0.9f);
        Assert.Null(queue.Showing);
        queue.Wait(0.15f);
        Assert.Equal("dragon.1", queue.Showing?.text.Value?.id);
    }

    [Fact]
    public async Task An_empty_condition_list_passes_at_once()
    {
        using var world = await MetaWorld.Start(session => (session.Fixture.Flow.Welcome.conditions, session.Fixture.Flow.Welcome.delayMils) = ([], 0));
        using var queue = new StoryQueue(world);
        // With the landing screen hidden no page condition could hold, so the dialog can only pass
        // through its empty list. The zero delay lets it show within Start, without a single Wait.
        queue.Navigator.HideElement(UIElementIdFactory.LandingScreen());

        queue.Start();

        Assert.NotNull(queue.Showing);
    }

    [Fact]
    public async Task Nothing_is_queued_during_a_battle_and_the_check_runs_at_once_when_the_menu_is_back()
    {
        using var world = await MetaWorld.Start();
        using var queue = new StoryQueue(world);
        // The battle has to begin before Start, otherwise the provider's first check would still
        // find the menu.
        var battle = queue.Navigator.SetGameplayStarted();
        queue.Start();

        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(1);
        Assert.Null(queue.Showing);
        Assert.Empty(queue.Made);

        // Disposing the handle ends the battle. No tab is changed afterwards, so the return of the
        // menu must itself trigger the check, and the wait covers only the dialog's delay.
        world.OnMainThread(battle.Dispose, frames: 0);
        queue.Wait(0.55f);
        Assert.NotNull(queue.Showing);
    }

    [Fact]
    public async Task A_manual_dialog_is_only_notified()
    {
        using var world = await MetaWorld.Start(session => session.Fixture.Flow.Welcome.dialogType = DialogTypes.Manual);
        using var queue = new StoryQueue(world).Start();
        // A Manual dialog is not picked up by the queue, so the test asks the provider for it
        // directly and leaves the returned show unawaited.
        world.OnMainThread(() => _ = queue.Provider.ShowStoryDialog(world.Get<DialogRef>(world.Fixture.Flow.Welcome)));
        queue.Wait(0.55f);
        world.LogChanges();

        queue.CloseShowing();

        Assert.False(queue.IsFinished(world.Fixture.Flow.Welcome));
        // The whole log is compared: one change notice and no FinishDialog command, unlike the
        // closing of a Meta dialog.
        Assert.Equal(["changed"], world.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_cancelled_show_closes_the_window_and_finishes_nothing(bool byDisposal)
    {
        using var world = await MetaWorld.Start();
        using var queue = new StoryQueue(world).Start();
        queue.Wait(0.55f);
        // While a dialog is up, TryShowDialog returns true and hands out its running show, which
        // the test keeps to see how it ends.
        Assert.True(queue.Provider.TryShowDialog(out var show));

        world.OnMainThread(() =>
        {
            if (byDisposal)
            {
                // StoryQueue.Dispose disposes the provider again at the end of the test, so its
                // Dispose has to bear a second call.
                queue.Provider.Dispose();
            }
            else
            {
                queue.Provider.CloseDialogAndClearQueue();
            }
        });

        Assert.Null(queue.Showing);
        // Cancelling must end the show before its finish step: the window is disposed, yet the
        // dialog stays unfinished and no command is logged, so the player can still get it later.
        Assert.True(show!.IsCanceled);
        Assert.True(queue.Made[0].IsDisposed);
        Assert.False(queue.IsFinished(world.Fixture.Flow.Welcome));
        Assert.DoesNotContain("FinishDialog", world.Log);
    }

    [Fact]
    public async Task A_show_that_fails_before_its_finish_step_keeps_the_head_for_the_next_task()
    {
        using var world = await MetaWorld.Start();
        using var queue = new StoryQueue(world);
        // Make throws one queued failure per call, before it records a window. The first attempt
        // therefore fails and the second one succeeds.
        queue.FactoryFailures.Enqueue(new InvalidOperationException("no window"));
        queue.Start();
        queue.Wait(0.55f);
        Assert.Null(queue.Showing);
        Assert.False(queue.IsFinished(world.Fixture.Flow.Welcome));

        // The tab round trip starts a new attempt, which waits out the delay again. The welcome
        // dialog shows only if the failed attempt left it at the head of the queue.
        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(0.55f);

        Assert.Equal("dialog.welcome.1", queue.Showing?.text.Value?.id);
    }

    [Fact]
    public async Task A_condition_without_a_checker_never_holds_and_a_dialog_waiting_for_another_shows_after_it()
    {
        using var world = await MetaWorld.Start(session =>
        {
            // StoryQueue registers no checker for this condition type. Order 0 and no delay would
            // let the battle dialog come early if a missing checker counted as a pass.
            var battleOnly = session.Fixture.Extra(new DialogConditionGameplayRef { id = new("condition.gameplay") });
            Dialog(session, "battle", 0, battleOnly).order = 0;
            var afterWelcome = session.Fixture.Extra(new DialogConditionDialogsFinishedRef { id = new("condition.afterWelcome"), dialogs = [session.Fixture.Flow.Welcome] });
            Dialog(session, "dragon", 0, afterWelcome);
        });
        using var queue = new StoryQueue(world).Start();
        queue.Wait(0.55f);
        Assert.Equal("dialog.welcome.1", queue.Showing?.text.Value?.id);

        // Finishing the welcome dialog makes the dragon's condition true. Its delay is 0, so the
        // one frame stepped by CloseShowing is enough and no Wait follows.
        queue.CloseShowing();

        Assert.Equal("dragon.1", queue.Showing?.text.Value?.id);
        queue.CloseShowing();
        queue.Wait(1);
        Assert.Null(queue.Showing);
        Assert.Equal(2, queue.Made.Count);
    }

    [Fact]
    public async Task A_finish_the_protocol_refuses_after_the_local_rule_lets_the_dialog_go_and_reports_the_change()
    {
        using var world = await MetaWorld.Start(session => Dialog(session, "dragon", 0, Page(session, "Home")));
        // The queue finishes dialogs through the wrapper, whose Finish applies the rule locally
        // and then throws. IsFinished reads the world's own model, where the local result is
        // visible.
        using var queue = new StoryQueue(world, OnlineDialogs.Over(world.Model, world.Rules)).Start();
        queue.Wait(0.55f);
        world.LogChanges();

        queue.CloseShowing();

        // The exception must not hold the queue back: the dialog counts as finished, the change is
        // still reported and the dragon follows at once. If the failed command kept the head, the
        // welcome dialog would come up again.
        Assert.True(queue.IsFinished(world.Fixture.Flow.Welcome));
        Assert.Equal("dragon.1", queue.Showing?.text.Value?.id);
        Assert.Contains("changed", world.Log);
        queue.CloseShowing();
        queue.SelectTab(MainMenuTab.Heroes);
        queue.SelectTab(MainMenuTab.Home);
        queue.Wait(1);
        Assert.Null(queue.Showing);
        Assert.Equal(2, queue.Made.Count);
    }

    /// <summary>
    /// The name must match in case too, so "home" fails on the Home tab. In the last row the tab
    /// matches, but the hidden landing screen alone makes the condition fail.
    /// </summary>
    [Theory]
    [InlineData(MainMenuTab.Home, "Home", false, true)]
    [InlineData(MainMenuTab.Home, "home", false, false)]
    [InlineData(MainMenuTab.Heroes, "Home", false, false)]
    [InlineData(MainMenuTab.Heroes, "Heroes", false, true)]
    [InlineData(MainMenuTab.Home, "Home", true, false)]
    public void The_page_condition_needs_the_visible_landing_screen_on_the_tab_of_that_exact_name(MainMenuTab tab, string pageName, bool landingHidden, bool holds)
    {
        using var navigator = new MetaNavigator { selectedBottomTab = tab };
        if (landingHidden)
        {
            navigator.HideElement(UIElementIdFactory.LandingScreen());
        }

        // The checker decides these cases without its root argument, so null is passed for it.
        var condition = new ConditionPageActive(navigator, null!);

        Assert.Equal(holds, condition.Check(new DialogConditionPageActiveRef { pageName = pageName }));
    }

    /// <summary>
    /// The id is built from the page name, so two calls with the same name in one session would
    /// create two entries with the same id.
    /// </summary>
    private static DialogConditionPageActiveRef Page(SessionData session, string name) =>
        session.Fixture.Extra(new DialogConditionPageActiveRef { id = new("condition." + name), pageName = name });

    /// <summary>
    /// Adds a one-page Meta dialog with a single condition. The page's description is the name plus
    /// ".1", which is the text id the tests look for, such as "dragon.1". The step is added after
    /// the dialog because it needs the dialog as its parent.
    /// </summary>
    private static DialogRef Dialog(SessionData session, string name, int delayMils, DialogConditionRef condition)
    {
        var dialog = session.Fixture.Extra(new DialogRef
        {
            id = new("dialog." + name), dialogType = DialogTypes.Meta, order = 2, delayMils = delayMils, conditions = [condition],
        });
        dialog.stepRefs = [session.Fixture.Extra(new DialogStepRef { id = new(name + ".1"), leftIcon = "portraits/scout", description = name + ".1", parent = dialog })];
        return dialog;
    }
}
