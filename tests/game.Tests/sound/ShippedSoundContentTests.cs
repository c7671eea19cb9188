/*
 * Plays the shipped sound content through the real sound manager, so a missing effect, a broken
 * asset or a logged error fails the test. It initialises the manager over the shipped folder,
 * plays a fixed list of ids, steps once, then checks the active sources, the mixer gain and the
 * log. The manager is process-wide, so it is shut down in a finally block.
 */
using Game.Tests.Fixtures;
using Orn.SoundManager;
using Orn.SoundManager.Internals;
using Trn.Ost.Game.Audio;

namespace Game.Tests.Sound;

[Collection(SoundCollection.Name)]
public class ShippedSoundContentTests
{
    [Fact]
    public void The_shipped_configuration_plays_every_id_and_drives_the_shipped_mixer()
    {
        using var content = new ContentRuntime(contentFolder: ContentRuntime.ShippedContent);
        content.Runtime.MakeCurrent();
        SoundManager.Init();
        try
        {
            foreach (var id in new[] { "ui_click", "hit_light", "hit_heavy", "fanfare", "music_loop", "MobAttack", "MobDamage", "MobDeath", "FenceDamage", "HeroShot" })
            {
                using var effect = SoundManager.Instance!.GetEffect(id);
                Assert.NotNull(effect);
                effect.Play();
            }

            content.Runtime.Step(0.02f);
            Assert.NotEmpty(((SoundManagerImplementation)SoundManager.Instance!).GetActiveSources());
            var mixers = new AudioMixersController { SoundVolume = 0.5f };
            Assert.True(content.Runtime.Audio.LoadMixer("Conf/SoundManager/MainMixer").GetFloat("SfxVolume", out var gain));
            // Half volume lies halfway along the range from -80 to 0 dB: -80 + 80 × 0.5 = -40.
            Assert.Equal(-40f, gain);
            Assert.Empty(content.Log);
        }
        finally
        {
            SoundManager.Shutdown();
        }
    }
}
