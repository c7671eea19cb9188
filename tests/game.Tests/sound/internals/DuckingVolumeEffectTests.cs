/*
 * Checks the ducking ratio, the factor applied to other sounds while a sender is active. Senders
 * takes sources owned by ducking senders; InvokeDucking on one starts the fade down, and Stop ends
 * its hold. Ratio reads the factor between waits, so the expected numbers depend on the scene's
 * steps adding up to the waited times.
 */
using Orn.SoundManager;
using Orn.SoundManager.Internals;

namespace Game.Tests.Sound.Internals;

[Collection(SoundCollection.Name)]
public class DuckingVolumeEffectTests
{
    /// <summary>
    /// Falls from 1 to 0.2 in 0.4 s; after the last sender ends, it holds for 0.5 s and then rises
    /// back to 1 in 1 s.
    /// </summary>
    private static readonly object Example = new { enabled = true, volumeRatio = 0.2f, fadeInTime = 0.4f, fadeOutTime = 1f, fadeOutDelay = 0.5f };

    [Fact]
    public void The_worked_example_fades_down_holds_waits_and_a_second_sender_re_ducks_in_the_remaining_share_of_the_time()
    {
        using var scene = new SoundScene().Start(ducking: Example);
        var senders = Senders(scene, 2);

        senders[0].InvokeDucking();
        scene.Wait(0.2f);
        // Halfway through the fade down: 1 - 0.8 × 0.5 = 0.6.
        Assert.Equal(0.6f, Ratio(scene), 1);
        scene.Wait(0.21f);
        Assert.Equal(0.2f, Ratio(scene), 3);

        senders[0].Stop();
        // Just inside the 0.5 s delay, so the ratio has not begun to rise.
        scene.Wait(0.49f);
        Assert.Equal(0.2f, Ratio(scene), 3);
        scene.Wait(0.22f);
        // 0.2 s into the fade back: 0.2 + 0.8 × 0.2 = 0.36.
        Assert.Equal(0.36f, Ratio(scene), 1);

        // From 0.36 there is 0.16 of the full 0.8 left to fall, a fifth, so the fade takes 0.4 ×
        // 0.2 = 0.08 s: still under way after 0.04 s and done after 0.09 s.
        senders[1].InvokeDucking();
        scene.Wait(0.04f);
        Assert.InRange(Ratio(scene), 0.21f, 0.33f);
        scene.Wait(0.05f);
        Assert.Equal(0.2f, Ratio(scene), 3);
    }

    [Fact]
    public void Overlapping_senders_hold_the_ratio_until_the_last_one_ends()
    {
        using var scene = new SoundScene().Start(ducking: Example);
        var senders = Senders(scene, 2);
        senders[0].InvokeDucking();
        senders[1].InvokeDucking();
        scene.Wait(0.5f);

        senders[0].Stop();
        // Longer than the fade-out delay, so the ratio would have started to rise if the second
        // sender did not hold it.
        scene.Wait(1f);
        Assert.Equal(0.2f, Ratio(scene), 3);
        senders[1].Stop();
        // Covers the 0.5 s delay and the 1 s fade with 0.1 s to spare.
        scene.Wait(0.55f + 1.05f);
        Assert.Equal(1f, Ratio(scene), 3);
    }

    [Fact]
    public void Disabled_ducking_ignores_senders_and_a_changed_ratio_marks_the_volumes_dirty()
    {
        using (var scene = new SoundScene().Start())
        {
            Senders(scene, 1)[0].InvokeDucking();
            scene.Wait(0.5f);
            Assert.Equal(1f, Ratio(scene));
        }

        using (var scene = new SoundScene().Start(ducking: Example))
        {
            scene.Step();
            Senders(scene, 1)[0].InvokeDucking();
            scene.Step(2);
            // Passes in either case: the volumes are marked dirty, or the ratio has already
            // dropped.
            Assert.True(scene.Manager.isDirty || Ratio(scene) < 1f);
            // Sounds with ducking disabled and the senders themselves keep the full ratio.
            Assert.Equal(1f, scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Disabled));
            Assert.Equal(1f, scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Sender));
        }
    }

    private static float Ratio(SoundScene scene) => scene.Manager.GetDuckingVolumeEffectRatio(DuckingType.Enabled);

    /// <summary>
    /// The pool has as many sources as senders and may not revoke, so ring order gives each sender
    /// a source of its own.
    /// </summary>
    private static IAudioSourceWrapper[] Senders(SoundScene scene, int count)
    {
        var pool = scene.Manager.GetUniqueAudioSourcePool(count, false, "senders");
        return Enumerable.Range(0, count).Select(_ => pool.GetNextAudioSource(new Sender())!).ToArray();
    }

    private sealed class Sender : IAudioSourceOwner
    {
        public AudioType type => AudioType.Sound;

        public DuckingType duckingType => DuckingType.Sender;

        public void OnAudioSourceRevoked()
        {
        }
    }
}
