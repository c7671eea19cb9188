/*
 * Checks how the mixer controller turns volumes into mixer gains. A test writes a mixer and the
 * configuration that names its parameters, makes the controller, sets both volumes and reads the
 * gains back from the mixer itself. The configuration has to exist before the controller is made,
 * since its constructor fails without one.
 */
using Game.Tests.Fixtures;
using Trn.Ost.Game.Audio;

namespace Game.Tests.Sound.Audio;

public class AudioMixersControllerTests
{
    /// <summary>
    /// The volume is clamped to 0..1 and then mapped linearly, gain = 80 × volume - 80: 0.25 gives
    /// -60 dB, while 3 is stored as 1 and gives 0 dB.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, -60f)]
    [InlineData(3f, 1f, 0f)]
    [InlineData(-1f, 0f, -80f)]
    [InlineData(0.5f, 0.5f, -40f)]
    public void Volumes_are_clamped_and_written_as_gains_from_minus_80_to_0_decibels(float set, float stored, float decibels)
    {
        using var content = new ContentRuntime();
        content.Write("Conf/SoundManager/MainMixer.json",
            """{"groups": [{"name": "Sfx"}, {"name": "Music"}], "exposed": [{"name": "SfxVolume", "group": "Sfx"}, {"name": "MusicVolume", "group": "Music"}]}""");
        content.Write("Conf/SoundManager/AudioMixersConfiguration.asset", """
            {"SoundVolumeMixerParams": [{"mixer": "Conf/SoundManager/MainMixer", "paramName": "SfxVolume"}],
             "MusicVolumeMixerParams": [{"mixer": "Conf/SoundManager/MainMixer", "paramName": "MusicVolume"}]}
            """);
        var controller = new AudioMixersController();
        var mixer = content.Runtime.Audio.LoadMixer("Conf/SoundManager/MainMixer");
        // Fails only if both parameters can be read and the music gain is already non-zero before
        // a volume is set.
        Assert.False(mixer.GetFloat("SfxVolume", out _) && mixer.GetFloat("MusicVolume", out var untouched) && untouched != 0f);

        controller.SoundVolume = set;
        controller.MusicVolume = set;

        Assert.Equal((stored, stored), (controller.SoundVolume, controller.MusicVolume));
        Assert.True(mixer.GetFloat("SfxVolume", out var sfx));
        Assert.True(mixer.GetFloat("MusicVolume", out var music));
        Assert.Equal((decibels, decibels), (sfx, music));
    }

    [Fact]
    public void A_missing_configuration_fails_when_the_controller_is_made()
    {
        using var content = new ContentRuntime();

        Assert.Throws<Orn.SoundManager.SoundManagerConfigurationException>(() => new AudioMixersController());
    }
}
