/*
 * Covers two ways the tutorial tells the player something: the message window and the checklist
 * pseudostep. The window tests build an opener from InStack, partly wrapped by InTutorialStack,
 * and follow one window through the root's dialog list until it is closed either by its handle or
 * by the player. Only the player's close may reach the callback. The checklist test runs on a
 * MapWorld model and depends on which steps were already finished when the checklist was built.
 */
using System.Reactive;
using Game.Tests.Ui.Meta.Missions;
using Orn.Localization;
using Orn.Portable.Reference;
using Trn.Ost.UI.Root;
using Trn.UI.Meta.Tutorial;

namespace Game.Tests.Ui.Meta.Tutorial;

public sealed class MetaTutorialMessageWindowTests
{
    private static readonly LocalizedStringId Message = new("LID_TUTORIAL_CAST_FIREBALL", null);

    [Fact]
    public async Task The_window_is_open_when_the_handle_returns_and_disposing_the_handle_removes_it_without_the_callback()
    {
        using var world = await MenuWorld.Start();
        // InTutorialStack turns the opener that takes a stack into one without that argument; the
        // window then lands in tutorialCommon, as asserted below.
        var show = MetaTutorialMessageWindows.InTutorialStack(MetaTutorialMessageWindows.InStack(world.Root, MetaTutorialMessageWindows.Factory));
        var calls = 0;

        var handle = world.OnMainThread(() => show(Message, () => calls++), 0);
        var open = Assert.Single(world.Root.dialogs);
        var window = Assert.IsType<MetaTutorialMessageWindowViewModel>(open.dialog);
        Assert.Equal((Message, DialogsStack.tutorialCommon, true), (window.msg, window.dialogsStack, open.isBackgroundBlurred));
        world.OnMainThread(() =>
        {
            handle.Dispose();
            return 0;
        }, 2);

        Assert.Empty(world.Root.dialogs);
        Assert.True(window.IsDisposed);
        Assert.Equal(0, calls);
    }

    [Fact]
    public async Task The_players_close_calls_the_callback_once_after_the_window_is_disposed()
    {
        using var world = await MenuWorld.Start();
        var show = MetaTutorialMessageWindows.InStack(world.Root, MetaTutorialMessageWindows.Factory);
        // Records the window's disposed state at the moment of each call, so one list proves both
        // the order and the number of calls.
        var disposedAtCallback = new List<bool>();
        MetaTutorialMessageWindowViewModel? window = null;

        // The lambda captures the variable, not its value: window is still null here and is set on
        // the next line, before anything can close it.
        var handle = world.OnMainThread(() => show(Message, DialogsStack.common, () => disposedAtCallback.Add(window!.IsDisposed)), 0);
        window = (MetaTutorialMessageWindowViewModel)Assert.Single(world.Root.dialogs).dialog;
        world.OnMainThread(() =>
        {
            window.close.Execute();
            window.closed.OnNext(Unit.Default);
            return 0;
        }, 3);
        // The window is already gone, so this late dispose must not add a second entry to the
        // list.
        handle.Dispose();

        Assert.Equal([true], disposedAtCallback);
        Assert.Empty(world.Root.dialogs);
    }

    [Fact]
    public async Task A_checklist_over_finished_steps_is_never_active_and_one_over_open_steps_is_active_once_they_finish()
    {
        using var map = await MapWorld.Start();
        var model = map.World.Model;
        // Only unfinished steps will do, because the checklist has to see them go from open to
        // finished.
        var steps = model.reference.GetAll<TutorialMetaStepRef>().Where(step => !model.tutorial.HasFinishedMetaStep(step)).Take(2).ToArray();
        var checklist = new TutorialChecklistPseudostep(model, null!, steps);
        Assert.False(checklist.IsActive());

        map.World.OnMainThread(() =>
        {
            foreach (var step in steps)
            {
                model.tutorial.FinishMetaStep(step);
            }

            return 0;
        });

        // Same steps and same model as the older checklist, but built after they were finished, so
        // this one has nothing left to report.
        Assert.False(new TutorialChecklistPseudostep(model, null!, steps).IsActive());
        Assert.True(checklist.IsActive() && checklist.IsVisible());
        // Never sends no tick, so starting and ending the run is enough to use the checklist up.
        checklist.Run(System.Reactive.Linq.Observable.Never<Unit>()).Dispose();
        Assert.False(checklist.IsActive());
    }
}
