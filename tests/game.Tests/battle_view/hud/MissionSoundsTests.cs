/*
 * Checks when MissionSoundsView starts and releases the mission's music and ambient sounds.
 * Activated fills in the mission's sound settings, installs a recording sound manager and
 * activates the view. The tests then call Draw themselves and move the clock with Runtime.Step,
 * and compare the manager's log.
 */
using Platform.Engine;
using Trn.Game;
using Trn.Game.View;

namespace Game.Tests.BattleView;

public sealed class MissionSoundsTests : IDisposable
{
    private readonly ViewWorld _world = new();
    private readonly RecordingSoundManager _sounds = new();

    public void Dispose() => _world.Dispose();

    private MissionSoundsView Activated(params string[] ambient)
    {
        _world.Contexts.game.parameters = new GameParameters
        {
            mission = new MissionRef
            {
                soundsRef = new MissionSoundsRef { musicSfxId = "music", ambientSoundIds = ambient.ToList(), minAmbientInterval = 5, maxAmbientInterval = 10 },
            },
        };
        // The manager and the settings must be in place before Activate, because the music starts
        // inside that call.
        _world.View.soundManager = _sounds;
        var view = new SceneObject("sounds").AddComponent<MissionSoundsView>();
        view.contexts = _world.Contexts;
        view.Activate();
        return view;
    }

    [Fact]
    public void Music_starts_at_activation_ambient_sounds_follow_5_to_10_seconds_apart_and_all_go_at_deactivation()
    {
        var view = Activated("birds", "wind");
        Assert.Equal(["play music"], _sounds.Log);
        var plays = new List<float>();
        // 120 draws half a second apart cover the time from 0 to 59.5 s.
        for (var frame = 0; frame < 120; frame++)
        {
            // A log that grew during Draw means that a sound was started at this draw.
            var before = _sounds.Log.Count;
            view.Draw();
            if (_sounds.Log.Count > before)
            {
                plays.Add(frame * 0.5f);
            }
            _world.Runtime.Step(0.5f);
        }

        Assert.Equal(0f, plays[0]);
        // A sound that falls due between two draws starts at the later one, so a gap may exceed
        // the maximum of 10 by up to 0.5.
        Assert.All(plays.Zip(plays.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 5f, 10.5f));
        // Gaps of at most 10.5 s fit 5 times into 59.5 s and give at least 6 plays. Gaps of 5 s
        // fit 11 times and give 12, so the upper limit leaves one to spare.
        Assert.InRange(plays.Count, 6, 13);
        _sounds.Log.Clear();
        view.Deactivate();
        Assert.Equal(["stop music", "dispose music", "stop birds", "dispose birds", "stop wind", "dispose wind"], _sounds.Log);
    }

    [Fact]
    public void Without_ambient_sounds_only_the_music_plays()
    {
        var view = Activated();
        view.Draw();
        // 20 s is beyond the longest interval of 10, so an ambient sound would have been due by
        // the second draw.
        _world.Runtime.Step(20f);
        view.Draw();

        Assert.Equal(["play music"], _sounds.Log);
    }
}
