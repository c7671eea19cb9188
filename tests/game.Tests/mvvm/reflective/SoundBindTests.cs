/*
 * Checks the sound and music binds by comparing the calls logged by recording players. A test puts
 * its recorder on the fixture's binder, adds a bind with its editor fields, binds a SoundViewModel
 * and then changes the flag, the target or the binding. The recorder has to be there before
 * BindTo, since a bind may play at once. The last theory leaves fields empty and expects binding
 * to fail.
 */
using System.Reactive.Subjects;
using Game.Tests.Mvvm.Binder;
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Reflective;

public class SoundBindTests
{
    public sealed class SoundViewModel
    {
        /// <summary>
        /// A Subject replays nothing, so a bind hears only the flags sent after it has subscribed.
        /// </summary>
        [ViewBindable]
        public Subject<bool> playing { get; } = new();
    }

    /// <summary>
    /// Both cases bind and unbind once; only the one with stopOnDisable adds a stop after the
    /// single play.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "play theme False" })]
    [InlineData(true, new[] { "play theme False", "stop" })]
    public void Music_on_start_plays_once_without_restarting_and_stops_on_unbinding_only_when_asked(bool stopOnDisable, string[] log)
    {
        using var fixture = new BindFixture();
        var music = new RecordingMusic();
        fixture.Scene.Binder.uiMusic = music;
        fixture.Bind<MusicOnStartBind>(b => (b.musicId, b.stopOnDisable) = ("theme", stopOnDisable));

        fixture.BindTo(new SoundViewModel());
        fixture.Unbind();

        Assert.Equal(log, music.Log);
    }

    [Fact]
    public void Enablement_sound_with_stop_on_disable_and_another_target_stops_on_disabling_not_on_unbinding()
    {
        using var fixture = new BindFixture();
        var sounds = new RecordingSounds();
        fixture.Scene.Binder.uiSoundFactory = sounds;
        // A separate child is the target, so disabling it doesn't disable the object that holds
        // the bind.
        var target = fixture.Child("Target");
        fixture.Bind<SoundOnObjectEnablementBind>(b => (b.targetObject, b.soundId, b.stopOnDisable) = (target, "open", true));
        fixture.BindTo(new SoundViewModel());

        target.SetActive(false);
        Assert.Equal(["create open", "play open", "stop open"], sounds.Log);
        fixture.Unbind();
        // The first three entries already contain the one expected stop, so only what unbinding
        // adds after them is searched.
        Assert.DoesNotContain("stop open", sounds.Log.Skip(3));
    }

    [Fact]
    public void A_flag_stream_plays_the_sound_on_true()
    {
        using var fixture = new BindFixture();
        var sounds = new RecordingSounds();
        fixture.Scene.Binder.uiSoundFactory = sounds;
        fixture.Bind<SoundActivityBind>(b => (b.memberName, b.soundId, b.stopOnFalseValue) = ("playing", "hum", true));
        var viewModel = new SoundViewModel();
        fixture.BindTo(viewModel);

        viewModel.playing.OnNext(true);
        viewModel.playing.OnNext(false);

        Assert.Equal(["create hum", "play hum", "stop hum"], sounds.Log);
    }

    /// <summary>
    /// The rows also fix the order of the checks. With neither field set on
    /// SoundOnObjectEnablementBind the error names targetObject; once a target is given, the empty
    /// soundId is named instead.
    /// </summary>
    public static TheoryData<Action<BindFixture>, string> Missing => new()
    {
        { f => f.Bind<MusicOnStartBind>(_ => { }), "musicId" },
        { f => f.Bind<SoundOnStartBind>(_ => { }), "soundId" },
        { f => f.Bind<SoundOnObjectEnablementBind>(b => b.soundId = ""), "targetObject" },
        { f => f.Bind<SoundOnObjectEnablementBind>(b => b.targetObject = b.sceneObject), "soundId" },
        { f => f.Bind<SoundActivityBind>(b => b.soundId = ""), "memberName" },
        { f => f.Bind<SoundActivityBind>(b => b.memberName = "playing"), "soundId" },
        { f => f.Bind<SoundToStringObservableBind>(_ => { }), "memberName" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_missing_editor_value_is_an_argument_null_error_naming_the_first_missing_field(Action<BindFixture> configure, string field)
    {
        using var fixture = new BindFixture();
        configure(fixture);

        // IsType demands the exact exception type, so a wrapping or derived exception fails the
        // test as well as a wrong field name.
        Assert.Equal(field, Assert.IsType<ArgumentNullException>(fixture.FailureOf(new SoundViewModel())).ParamName);
    }
}
