/*
 * Drives the show and hide animation service on a bare card whose controller gets just two bool
 * parameters, so the tests raise the clip callbacks themselves. Each test starts a show or hide on
 * the runtime's main thread through Call, moves simulated time on with Step, and then reads the
 * parameters and the returned task. The constructor builds the card anew for each test, and
 * Dispose ends its runtime.
 */
using Game.Tests.Fixtures;
using Platform.Engine;
using Trn.Ost.UI.Meta;
using Callbacks = Trn.Ost.UI.Meta.ListItemAnimationService.Callbacks;

namespace Game.Tests.Ui.Meta.Store;

public sealed class ListItemAnimationServiceTests : IDisposable
{
    /// <summary>
    /// Seconds per simulated frame. The frame counts in the tests follow from it: a delay of 200 ms
    /// is four frames.
    /// </summary>
    private const float Frame = 0.05f;

    private readonly ContentRuntime content = new();
    private readonly SceneObject card;
    private readonly Animator animator;
    private readonly ListItemAnimationService service;

    public ListItemAnimationServiceTests()
    {
        content.Runtime.MakeCurrent();
        card = SceneObject.CreateUI(content.Runtime, "Card");
        animator = card.AddComponent<Animator>();
        var controller = new AnimatorController { name = "card" };
        controller.parameters.AddRange(new[] { ListItemAnimationService.IsVisibleParameter, ListItemAnimationService.IsForcedParameter }
            .Select(name => new AnimatorControllerParameter { name = name, type = AnimatorControllerParameterType.Bool }));
        animator.runtimeAnimatorController = controller;
        service = card.AddComponent<ListItemAnimationService>();
        service._animator = animator;
        Step(1);
    }

    private bool IsVisible => animator.GetBool(ListItemAnimationService.IsVisibleParameter);

    public void Dispose() => content.Dispose();

    [Fact]
    public void AShowSetsTheParameterAfterItsDelayAndEndsWithTheClipsCallbackAndASecondShowGetsTheSameTask()
    {
        var show = Call(() => service.Show(200, true, CancellationToken.None));
        // This call comes while the first is still waiting, so its zero delay and its false flag
        // have no effect: the forced parameter turns out true below.
        Assert.Same(show, Call(() => service.Show(0, false, CancellationToken.None)));

        // Three frames are 0.15 s, short of the 0.2 s delay; two more make 0.25 s.
        Step(3);
        Assert.False(IsVisible);
        Step(2);
        Assert.True(IsVisible);
        Assert.True(animator.GetBool(ListItemAnimationService.IsForcedParameter));
        Assert.False(show.IsCompleted);

        service.Callback(Callbacks.ShowDone);
        Step(1);
        Assert.True(show.IsCompletedSuccessfully);
    }

    [Fact]
    public void AHideDuringAShowStartsRightAfterItWithoutItsOwnDelay()
    {
        var show = Call(() => service.Show(0, false, CancellationToken.None));
        Step(1);
        // A delay of 5000 ms would take 100 frames. The parameter drops within two frames of the
        // show's end, so the delay was not waited for.
        var hide = Call(() => service.Hide(5000, false, CancellationToken.None));
        Step(2);
        Assert.True(IsVisible);

        service.Callback(Callbacks.ShowDone);
        Step(2);

        Assert.True(show.IsCompleted);
        Assert.False(IsVisible);
        service.Callback(Callbacks.HideDone);
        Step(1);
        Assert.True(hide.IsCompletedSuccessfully);
    }

    [Fact]
    public void AnotherCallbackDuringTheWaitSetsTheParametersAgainAndTheWaitGoesOn()
    {
        var show = Call(() => service.Show(0, false, CancellationToken.None));
        Step(1);
        // Cleared by hand, so the check below passes only if the service sets it again.
        animator.SetBool(ListItemAnimationService.IsVisibleParameter, false);

        service.Callback(Callbacks.HideDone);
        Step(2);

        Assert.True(IsVisible);
        Assert.False(show.IsCompleted);
    }

    [Fact]
    public void WithoutACallbackTheAnimationEndsAfterThreeSeconds()
    {
        var show = Call(() => service.Show(0, false, CancellationToken.None));
        // 55 frames are 2.75 s, just under the limit; eight more make 3.15 s, just over it.
        Step(55);
        Assert.False(show.IsCompleted);

        Step(8);

        Assert.True(show.IsCompletedSuccessfully);
    }

    [Fact]
    public void AfterTheCardIsDestroyedBothReturnCompletedTasksAndTouchNothing()
    {
        // With a delay of 1000 ms this show is still waiting when the card is destroyed.
        var running = Call(() => service.Show(1000, false, CancellationToken.None));
        SceneObject.Destroy(card);
        Step(2);

        var show = Call(() => service.Show(0, false, CancellationToken.None));
        var hide = Call(() => service.Hide(0, false, CancellationToken.None));
        // 25 frames are 1.25 s, which outlasts the delay of the show that was cut off.
        Step(25);

        Assert.True(running.IsCompletedSuccessfully);
        Assert.True(show.IsCompletedSuccessfully && hide.IsCompletedSuccessfully);
        Assert.False(IsVisible);
    }

    private Task Call(Func<Task> call) => MainThreadCall.Run(content.Runtime, call);

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            content.Runtime.Step(Frame);
        }
    }
}
