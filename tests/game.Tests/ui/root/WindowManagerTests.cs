/*
 * Tests the root as a window manager: the order of its dialog list, how entries leave it, back key
 * routing, hints, model slots, camera requests and the questions about open dialogs. A dialog is
 * shown through the fixture, which returns a task that ends with the entry. The tests then run
 * close, report closed, cancel or let time pass, and read the list back as text through Listed,
 * bottom first. Frame steps matter, as most removals happen in a step and not in the call that
 * causes them. Code that must run on the main thread goes through OnMainThread.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Orn.RxMvvm;
using Trn.Ost.UI;
using Trn.Ost.UI.Root;
using Trn.Windows;

namespace Game.Tests.Ui.Root;

public sealed class WindowManagerTests : IDisposable
{
    private readonly RootFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The written form is the stack's index, a colon and a second number that is 0 for the named
    /// stacks. Fields are read by name through reflection, so swapping two stacks' values fails
    /// here even if the set of numbers stays the same.
    /// </summary>
    [Theory]
    [InlineData("min", "-2147483647:0")]
    [InlineData("tutorialCommon", "0:0")]
    [InlineData("common", "1:0")]
    [InlineData("gameplaySettings", "2:0")]
    [InlineData("startMission", "3:0")]
    [InlineData("storyDialog", "4:0")]
    [InlineData("offer", "5:0")]
    [InlineData("bank", "6:0")]
    [InlineData("pendingPurchase", "7:0")]
    [InlineData("missionLoading", "8:0")]
    [InlineData("cheats", "9:0")]
    public void Named_stacks_have_their_indices(string name, string written) =>
        Assert.Equal(written, typeof(DialogsStack).GetField(name)!.GetValue(null)!.ToString());

    [Fact]
    public void Dialogs_sort_by_stack_with_the_newest_on_top_of_its_stack_and_the_back_key_reaches_the_top()
    {
        // A, B and C are shown in that order, yet B ends on top because bank (6) outranks common
        // (1). C lands above A since it is newer in the same stack.
        var a = new TestDialog(DialogsStack.common, "A");
        var b = new TestDialog(DialogsStack.bank, "B");
        var c = new TestDialog(DialogsStack.common, "C");
        // nextStack raises the second number, giving 1:1, which sorts after every 1:0 entry and
        // before gameplaySettings at 2:0.
        var above = new TestDialog(DialogsStack.common.nextStack, "common+1");
        var settings = new TestDialog(DialogsStack.gameplaySettings, "settings");
        var closes = new List<string>();
        foreach (var dialog in new[] { a, b, c })
        {
            dialog.close.Subscribe(_ => closes.Add(dialog.ToString()));
            _f.Show(dialog);
        }

        Assert.Equal("A, C, B", _f.Listed);
        // The back key runs close on the top dialog alone, so only B is recorded. B stays listed
        // afterwards because its closed report never comes and no step passes.
        Assert.True(_f.Root.TryInvokeBackButtonHandler());
        Assert.Equal(["B"], closes);

        _f.Show(settings);
        _f.Show(above);
        Assert.Equal("A, C, common+1, settings, B", _f.Listed);
        Assert.Equal("1:1", DialogsStack.common.nextStack.ToString());
    }

    [Fact]
    public void An_entry_leaves_when_the_view_reports_closed_after_close()
    {
        var dialog = new TestDialog(DialogsStack.common);
        var shown = _f.Show(dialog);
        _f.Step();

        _f.OnMainThread(() => dialog.close.Execute());
        // Steps after close alone leave the entry in place, as the wait for closed is still
        // running.
        _f.Step(2);
        dialog.closed.OnNext(Unit.Default);
        // The report does not remove the entry by itself; the next step does.
        Assert.Equal("dialog", _f.Listed);
        _f.Step();

        Assert.Equal("", _f.Listed);
        Assert.True(shown.IsCompletedSuccessfully);
        // One change for the add and one for the removal.
        Assert.Equal(2, _f.Changes);
    }

    /// <summary>
    /// Runs at normal and at zero time scale, so a wait measured in scaled time would never end in
    /// the second case.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Without_closed_an_entry_leaves_three_seconds_of_unscaled_time_after_close(float timeScale)
    {
        var dialog = new TestDialog(DialogsStack.common);
        var shown = _f.Show(dialog);
        _f.Runtime.Time.timeScale = timeScale;

        _f.OnMainThread(() => dialog.close.Execute());
        // The two step counts bracket the three seconds: after 29 steps the entry must still be
        // there, after 33 it must be gone. The slack keeps the test free of the exact frame in
        // which the wait ends.
        _f.Step(29);
        Assert.Equal("dialog", _f.Listed);
        _f.Step(4);

        Assert.Equal("", _f.Listed);
        Assert.True(shown.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_closed_report_before_close_ends_the_wait_as_soon_as_close_runs()
    {
        var dialog = new TestDialog(DialogsStack.common);
        _f.Show(dialog);

        // Nothing may leave while close has not run, but the early report must be remembered:
        // after close, one step is enough, not the three seconds of the test above.
        dialog.closed.OnNext(Unit.Default);
        _f.Step(5);
        Assert.Equal("dialog", _f.Listed);
        _f.OnMainThread(() => dialog.close.Execute());
        Assert.Equal("dialog", _f.Listed);
        _f.Step();

        Assert.Equal("", _f.Listed);
    }

    [Fact]
    public void A_cancelled_token_lists_and_removes_the_entry_within_the_call_and_a_later_cancel_removes_it_too()
    {
        // With the token already cancelled, the add and the removal both happen inside Show, so
        // two changes are counted without a single step.
        var early = _f.Show(new TestDialog(DialogsStack.common), token: new CancellationToken(true));
        Assert.True(early.IsCompletedSuccessfully);
        Assert.Equal(2, _f.Changes);

        using var cancel = new CancellationTokenSource();
        var late = _f.Show(new TestDialog(DialogsStack.common), token: cancel.Token);
        // A cancel during the wait is noticed on the next step, unlike the cancelled token above.
        _f.OnMainThread(cancel.Cancel);
        _f.Step();

        Assert.Equal("", _f.Listed);
        Assert.True(late.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_stack_that_cannot_be_read_faults_the_task_and_lists_nothing()
    {
        // The stack is read before the entry is added, so the failure leaves no change behind. The
        // task wraps the exception in an AggregateException, hence InnerException.
        var shown = _f.Show(new UnreadableStackDialog());

        Assert.Equal("", _f.Listed);
        Assert.Equal(0, _f.Changes);
        Assert.Equal("no stack", Assert.IsType<InvalidOperationException>(shown.Exception!.InnerException).Message);
    }

    [Fact]
    public void A_failing_add_subscriber_takes_the_entry_away_again_and_faults_the_task()
    {
        // Stands in for a view that fails to be made when the entry is added. The error must reach
        // the caller through the task, and the list must not keep an entry without a view.
        using var failing = _f.Root.dialogs.ObserveAdd().Subscribe(_ => throw new InvalidOperationException("no view"));

        var shown = _f.Show(new TestDialog(DialogsStack.common));

        Assert.Equal("", _f.Listed);
        Assert.Equal(1, _f.Changes);
        Assert.Equal("no view", shown.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Close_all_executes_close_top_first_and_leaves_the_entries_listed_until_their_waits_end()
    {
        var order = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            var dialog = new TestDialog(DialogsStack.common, name);
            dialog.close.Subscribe(_ => order.Add(name));
            _f.Show(dialog);
        }

        // Only the close commands run here. No step follows, so all three waits are still open and
        // the list is unchanged.
        _f.OnMainThread(_f.Root.CloseAllDialogs);

        Assert.Equal(["C", "B", "A"], order);
        Assert.Equal("A, B, C", _f.Listed);
    }

    [Fact]
    public void The_back_key_goes_to_the_last_empty_stack_handler_and_a_custom_dialog_only_hears_of_it()
    {
        // Expected trace: with no handler the key is not handled; B, set last, hears the first
        // press; once B is disposed, A hears the second; the custom dialog takes the third through
        // its own handler, and its close command never runs.
        var pressed = new List<string>();
        Assert.False(_f.Root.TryInvokeBackButtonHandler());
        _f.Root.SetHandlerOnEmptyBackButtonStack(() => pressed.Add("A"));
        var b = _f.Root.SetHandlerOnEmptyBackButtonStack(() => pressed.Add("B"));

        Assert.True(_f.Root.TryInvokeBackButtonHandler());
        b.Dispose();
        Assert.True(_f.Root.TryInvokeBackButtonHandler());
        var custom = new CustomBackDialog();
        custom.close.Subscribe(_ => pressed.Add("closed"));
        _f.Show(custom);
        Assert.True(_f.Root.TryInvokeBackButtonHandler());

        Assert.Equal(["B", "A", "custom"], pressed.Concat(custom.presses).ToArray());
    }

    [Fact]
    public void Cleanup_hides_hints_disposes_the_slot_models_and_drops_the_handlers()
    {
        var hint = new TestHint();
        var hinted = _f.OnMainThread(() => _f.Root.ShowHint(hint));
        // One model for each of the five slots, so a slot that the cleanup forgets shows up as an
        // undisposed model.
        var models = Enumerable.Range(0, 5).Select(_ => new TestDialog(DialogsStack.common)).ToArray();
        _f.Root.SetBackground(models[0]);
        _f.Root.SetCheats(models[1]);
        _f.Root.SetDebug(models[2]);
        _f.Root.SetExceptions(models[3]);
        _f.Root.SetBlockScreen(models[4]);
        _f.Root.SetHandlerOnEmptyBackButtonStack(() => { });
        Assert.True(_f.Root.IsAnyExceptionExists());

        _f.Root.Cleanup();
        _f.Step();

        Assert.True(hint.hidden);
        Assert.Empty(_f.Root.hints);
        Assert.True(hinted.IsCompletedSuccessfully);
        Assert.All(models, model => Assert.True(model.disposed));
        Assert.All(new[] { _f.Root.background, _f.Root.cheats, _f.Root.debug, _f.Root.exceptions, _f.Root.blockScreen },
            slot => Assert.Null(slot.Value));
        Assert.False(_f.Root.IsAnyExceptionExists());
        Assert.False(_f.Root.TryInvokeBackButtonHandler());
    }

    [Fact]
    public void A_hint_shown_and_hidden_off_the_main_thread_leaves_the_list_in_the_main_threads_next_step()
    {
        // The test stays on the run time's own thread; only the hint's show and hide come from other threads.
        _f.Step();
        // True only while the loop below is inside Step. The remove subscriber records it, so a
        // removal made directly by the hiding thread would be recorded as false.
        var stepping = false;
        var removalsInAStep = new List<bool>();
        using var removals = _f.Root.hints.ObserveRemove().Subscribe(_ => removalsInAStep.Add(stepping));
        var hint = new TestHint();
        var hinted = Task.Run(() => _f.Root.ShowHint(hint));
        // Bounded only so a broken wait fails instead of hanging the run; a busy machine gets minutes.
        for (var i = 0; i < 120_000 && _f.Root.hints.Count == 0; i++)
        {
            _f.Step();
            Thread.Sleep(1);
        }

        Assert.Single(_f.Root.hints);
        // The test thread blocks until Hide has returned and makes no step meanwhile. Stepping is
        // still false then, which keeps an immediate removal apart from one made by the next step.
        using (var hidden = new ManualResetEventSlim())
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                hint.Hide();
                hidden.Set();
            });
            Assert.True(hidden.Wait(TimeSpan.FromMinutes(2)), "The hide never ran");
        }

        for (var i = 0; i < 120_000 && !hinted.IsCompleted; i++)
        {
            stepping = true;
            _f.Step();
            stepping = false;
            Thread.Sleep(1);
        }

        Assert.True(hinted.IsCompletedSuccessfully, "The hint's show never ended");
        // A single true means one removal, made within a step.
        Assert.Equal([true], removalsInAStep);
        Assert.Empty(_f.Root.hints);
    }

    [Fact]
    public void A_slot_set_again_disposes_its_model_and_null_over_null_notifies_nothing()
    {
        // Subscribing delivers the current value at once, which is the first notice. Null over
        // null adds none, and the two models add one each, making 3.
        var notices = 0;
        using var watch = _f.Root.background.Subscribe(_ => notices++);
        _f.Root.SetBackground(null);
        Assert.Equal(1, notices);

        var first = new TestDialog(DialogsStack.common);
        _f.Root.SetBackground(first);
        _f.Root.SetBackground(new TestDialog(DialogsStack.common));

        Assert.True(first.disposed);
        Assert.Equal(3, notices);
    }

    [Fact]
    public void A_disposed_root_shows_nothing_and_pending_dialogs_no_longer_touch_it()
    {
        var open = new TestDialog(DialogsStack.common);
        var pending = _f.Show(open);
        // Disposal ends the pending dialog's task but leaves its entry listed, because the ended
        // wait no longer touches the list. The dialog shown afterwards finishes at once without
        // being added.
        _f.Root.Dispose();

        var late = _f.Show(new TestDialog(DialogsStack.common));
        _f.Step(40);

        Assert.True(late.IsCompletedSuccessfully);
        Assert.True(pending.IsCompletedSuccessfully);
        Assert.Equal("dialog", _f.Listed);
    }

    [Fact]
    public void Depth_only_requests_count_until_each_is_disposed_once_and_the_camera_view_follows()
    {
        var camera = new Platform.Engine.SceneObject(_f.Runtime, "Camera").AddComponent<Platform.Engine.Camera>();
        var view = camera.sceneObject.AddComponent<CameraView>();
        view.uiCamera = camera;
        _f.Binder.CreateFromExisting(_f.Root.cameraViewModel, camera.sceneObject);
        Assert.Equal(Platform.Engine.CameraClearFlags.SolidColor, camera.clearFlags);

        var first = _f.Root.SetCamerasClearFlagsDepthOnly();
        Assert.Equal(Platform.Engine.CameraClearFlags.Depth, camera.clearFlags);
        var second = _f.Root.SetCamerasClearFlagsDepthOnly();
        // The second Dispose of the same handle must not count. Two requests less two disposals
        // would give 0 and switch the flag off while the second request is still held.
        first.Dispose();
        first.Dispose();
        Assert.True(_f.Root.isCamerasClearFlagsDepthOnly.Value);

        second.Dispose();
        Assert.False(_f.Root.isCamerasClearFlagsDepthOnly.Value);
    }

    [Fact]
    public void Window_manager_questions_match_exact_types_and_stacks()
    {
        // An empty exclusion list asks for any dialog at all, so the answer is false before one is
        // shown and true after.
        Assert.False(_f.Root.IsAnyDialogExistsExcept(Array.Empty<DialogsStack>()));
        _f.Show(new CustomBackDialog());

        Assert.False(_f.Root.IsAnyDialogExistsInStack(Array.Empty<DialogsStack>()));
        Assert.True(_f.Root.IsAnyDialogExistsExcept(Array.Empty<DialogsStack>()));
        // An empty array means different things here: no types matches any dialog, while no stacks
        // matches none.
        Assert.True(_f.Root.IsAnyDialogExists(Array.Empty<Type>()));
        // CustomBackDialog derives from TestDialog, yet asking for TestDialog does not find it:
        // types are compared exactly and inheritance is ignored.
        Assert.False(_f.Root.IsAnyDialogExists([typeof(TestDialog)]));
        Assert.True(_f.Root.IsAnyDialogExistsExcept([typeof(TestDialog)]));
        Assert.True(_f.Root.IsAnyDialogExistsInStack([DialogsStack.common]));
        Assert.False(_f.Root.IsAnyDialogExistsExcept([DialogsStack.common]));
        Assert.False(_f.Root.IsAnyDialogExistsInStack([DialogsStack.common.nextStack]));
    }

    /// <summary>
    /// Handles the back key itself and records each press, without running its close command.
    /// </summary>
    private sealed class CustomBackDialog() : TestDialog(DialogsStack.common), ICloseableViewModelWithCustomBackButtonHandler
    {
        public List<string> presses { get; } = new();

        public void OnBackButtonPressed() => presses.Add("custom");
    }

    /// <summary>
    /// Throws while its stack is being read, the one value the list needs before it can place an
    /// entry.
    /// </summary>
    private sealed class UnreadableStackDialog : IRootDialogViewModel
    {
        public Platform.Reactive.ReactiveCommand close { get; } = new();

        public ISubject<Unit> closed { get; } = new Subject<Unit>();

        public DialogsStack dialogsStack => throw new InvalidOperationException("no stack");
    }

    /// <summary>
    /// Hint that ends on Hide. Its subject does not replay, so only subscribers present at the time
    /// of the call hear of it.
    /// </summary>
    private sealed class TestHint : IHintViewModel
    {
        private readonly Subject<Unit> _hide = new();

        public bool hidden { get; private set; }

        public void Hide()
        {
            // Set before the notice goes out, so that a subscriber already sees the hint as
            // hidden.
            hidden = true;
            _hide.OnNext(Unit.Default);
        }

        public IObservable<Unit> ObserveHide() => _hide;
    }
}
