/*
 * Checks how a dialog view turns showing and closing into animator parameters, and when it reports
 * the end of closing to its model. AnimatedView builds a view by hand with the chosen mode and
 * Bool parameters; the binder then attaches a test dialog, after which Show and the model's close
 * command drive the view. The last test takes ClosableView, which is checked through a canvas
 * group's alpha instead of an animator.
 */
using System.Reactive;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Ui.Root;

public sealed class DialogViewStatesTests : IDisposable
{
    private readonly RootFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The parameter names are passed in so that a test can leave one out. The view is still
    /// unbound on return, and the caller binds it.
    /// </summary>
    private (RootDialogView View, Animator Animator) AnimatedView(Modes mode, params string[] bools)
    {
        var controller = new AnimatorController { name = "dialog" };
        controller.parameters.AddRange(bools.Select(name => new AnimatorControllerParameter { name = name, type = AnimatorControllerParameterType.Bool }));
        var obj = SceneObject.CreateUI(_f.Runtime, "Dialog");
        var animator = obj.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var view = obj.AddComponent<RootDialogView>();
        view.mode = mode;
        view.animator = animator;
        if (mode == Modes.AnimatedWithCustomCallback)
        {
            view.customClosedCallback = obj.AddComponent<AnimatorCallback>();
        }

        return (view, animator);
    }

    [Theory]
    [InlineData(Modes.Animated)]
    [InlineData(Modes.AnimatedWithCustomCallback)]
    public void An_animated_view_drives_its_parameters_on_unscaled_time_and_reports_the_end_of_closing(Modes mode)
    {
        var (view, animator) = AnimatedView(mode, "isVisible", "isClosed", "other");
        var dialog = new TestDialog(DialogsStack.common);
        var closed = 0;
        dialog.closed.Subscribe(_ => closed++);
        _f.Binder.CreateFromExisting<IRootDialogViewModel>(dialog, view.sceneObject);
        _f.Step();

        view.Show();
        Assert.Equal((true, false), (animator.GetBool("isVisible"), animator.GetBool("isClosed")));
        dialog.close.Execute();
        Assert.Equal((false, true), (animator.GetBool("isVisible"), animator.GetBool("isClosed")));

        view.OnClosed();
        // Only the custom callback mode has this component, so in plain Animated mode the null
        // check skips the call. In custom mode both signals arrive, yet closing must be reported
        // once.
        view.GetComponent<AnimatorCallback>()?.Callback();
        Assert.Equal(1, closed);
        Assert.Equal(AnimatorUpdateMode.UnscaledTime, animator.updateMode);
    }

    /// <summary>
    /// With isClosed missing, even isVisible, which does exist, must stay false after Show, and
    /// OnClosed must not raise closed.
    /// </summary>
    [Fact]
    public void An_animator_without_is_closed_never_changes_the_look_nor_reports()
    {
        var (view, animator) = AnimatedView(Modes.Animated, "isVisible");
        var dialog = new TestDialog(DialogsStack.common);
        var closed = 0;
        dialog.closed.Subscribe(_ => closed++);
        _f.Binder.CreateFromExisting<IRootDialogViewModel>(dialog, view.sceneObject);

        view.Show();
        _f.Step(3);
        dialog.close.Execute();
        view.OnClosed();
        _f.Step(3);

        Assert.False(animator.GetBool("isVisible"));
        Assert.Equal(0, closed);
    }

    [Fact]
    public void A_view_whose_animator_is_inactive_applies_its_state_once_the_animator_is_ready()
    {
        var (view, animator) = AnimatedView(Modes.Animated, "isVisible", "isClosed");
        // The animator is off while Show is called and for one frame after, so the state has to be
        // kept and applied once it is enabled.
        animator.enabled = false;
        _f.Binder.CreateFromExisting<IRootDialogViewModel>(new TestDialog(DialogsStack.common), view.sceneObject);

        view.Show();
        _f.Step();
        animator.enabled = true;
        _f.Step(2);

        Assert.True(animator.GetBool("isVisible"));
    }

    [Fact]
    public void A_closable_view_of_a_plain_closable_model_shows_itself_when_bound()
    {
        var obj = SceneObject.CreateUI(_f.Runtime, "Panel");
        var group = obj.AddComponent<CanvasGroup>();
        // Starts transparent, so the alpha of 1 at the end has to come from binding; no Show is
        // called here.
        group.alpha = 0f;
        var view = obj.AddComponent<ClosableView>();
        view.container = group;

        _f.Binder.CreateFromExisting<Trn.Ost.UI.ICloseableViewModel>(new PlainClosable(), obj);

        Assert.Equal((Commands.Show, 1f), (view.command, group.alpha));
    }

    private sealed class PlainClosable : Trn.Ost.UI.ICloseableViewModel
    {
        public Platform.Reactive.ReactiveCommand close { get; } = new();

        public System.Reactive.Subjects.ISubject<Unit> closed { get; } = new System.Reactive.Subjects.Subject<Unit>();
    }
}
