/*
 * Checks a bind that answers a dialog's close request by playing a clip and then telling the
 * dialog that it has closed. The constructor puts the bind on a reflective view and counts the
 * closed notifications; a test sets the clip and perhaps a player, binds the dialog, requests the
 * close and steps time. Without a player the notification comes at once, otherwise when the clip
 * has run out. The last tests cover how member names are chosen and how a missing or unset member
 * is reported.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Game.Tests.Fixtures;
using Orn.RxMvvm;
using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Game.Tests.Mvvm.Reflective;

public sealed class AnimationClipDestructionBindTests : IDisposable
{
    private readonly ContentRuntime _content = new();
    private readonly SceneObject _view;
    private readonly AnimationClipDestructionBind _bind;
    private readonly EmptyDialogViewModel _dialog = new(DialogsStack.common, false, "Dialog");
    private readonly TypedBinder _binder = new();
    private int _finished;

    public AnimationClipDestructionBindTests()
    {
        _view = new SceneObject(_content.Runtime, "Dialog");
        _bind = _view.AddComponent<AnimationClipDestructionBind>();
        _view.AddComponent<ReflectiveView>().bindBases.Add(_bind);
        _dialog.closed.Subscribe(_ => _finished++);
    }

    public void Dispose()
    {
        _dialog.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// The curve runs from 1 at time 0 to 0 at the given second, so its last key sets the clip's
    /// length. The clip name is what the test asks the player about.
    /// </summary>
    private static AnimationClip Clip(float seconds)
    {
        var clip = new AnimationClip { name = "dialog_close" };
        clip.SetCurve("", "Transform", "localScale.x", AnimationCurve.Linear(0f, 1f, seconds, 0f));
        return clip;
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // A frame is a quarter of a second, so a clip of one second needs four steps.
            _content.Runtime.Step(0.25f);
        }
    }

    [Fact]
    public void Without_a_clip_player_the_end_is_told_within_the_close_request()
    {
        _bind.clip = Clip(1f);
        _binder.CreateFromExisting(_dialog, _view);

        _dialog.close.Execute();

        Assert.Equal(1, _finished);
    }

    [Fact]
    public void A_clip_ends_on_the_fourth_quarter_second_frame_and_a_second_request_meanwhile_does_nothing()
    {
        var player = _view.AddComponent<Animation>();
        _bind.clip = Clip(1f);
        _binder.CreateFromExisting(_dialog, _view);
        Step(1);

        _dialog.close.Execute();
        Step(1);
        // Comes 0.25 s into the clip. If it restarted the clip, the end would fall on the fifth
        // step after the first request instead of the fourth.
        _dialog.close.Execute();
        Assert.True(player.IsPlaying("dialog_close"));
        Step(2);
        Assert.Equal(0, _finished);
        Step(1);
        Assert.Equal(1, _finished);
        // Another full clip length passes, so a second request that had been queued would show up
        // as a second count.
        Step(4);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void Custom_names_count_only_with_custom_settings()
    {
        // While customBindingSettings is off these names are ignored and the default close and
        // closed members are used, so the bind succeeds.
        _bind.subscribeToMemberName = "missing";
        _bind.triggerMemberName = "missing";
        _binder.CreateFromExisting(_dialog, _view);
        _dialog.close.Execute();
        Assert.Equal(1, _finished);

        _bind.customBindingSettings = true;
        var failure = Assert.Throws<ViewBindingException>(() => _binder.Bind(new UnsetClosed(), _view, new List<IDisposable>()));
        Assert.Contains("could not find property missing", failure.bindingExceptions[0].InnerException!.Message);
    }

    [Fact]
    public void A_member_that_is_not_set_fails_with_the_bind_the_member_and_the_view_model()
    {
        var failure = Assert.Throws<ViewBindingException>(() => _binder.Bind(new UnsetClosed(), _view, new List<IDisposable>()));

        Assert.Equal("AnimationClipDestructionBind.ReflectiveBind() >> property 'closed' of 'UnsetClosed' not set",
            failure.bindingExceptions[0].InnerException!.Message);
    }

    /// <summary>
    /// Its closed member exists with a fitting type but returns null. Lookup by the default names
    /// therefore succeeds, and the failure comes from the missing value.
    /// </summary>
    private sealed class UnsetClosed
    {
        [ViewBindable]
        public IObservable<Unit> close { get; } = new Subject<Unit>();

        [ViewBindable]
        public ISubject<Unit>? closed => null;
    }
}
