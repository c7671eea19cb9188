/*
 * Groups the spatial values that SampleEffectConfiguration.ConfigureAudioSource copies to a
 * source; a later change reaches that source only when it is configured again.
 */
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>The 3D settings an effect gives its sources.</summary>
public sealed class Sound3DSettings
{
    public float dopplerLevel { get; set; } = 1f;
    public AudioRolloffMode volumeRolloff { get; set; } = AudioRolloffMode.Linear;
    public float minDistance { get; set; } = 1f;
    public float spatialBlend { get; set; } = 1f;
    public float spread { get; set; }
    public float maxDistance { get; set; } = 500f;
}
