namespace Orn.SoundManager.Internals;

/// <summary>The sound manager's configuration asset.</summary>
public sealed class SoundManagerConfigurationData
{
    public List<IDtoAssetPath> Map { get; set; } = new();

    /// <summary>Editor bookkeeping, not read at run time.</summary>
    public string LastSoundEffectConfigurationCreatedInFolder { get; set; } = "Assets";

    public List<PoolSettings> SharedPoolSettings { get; set; } = new();

    public GlobalDuckingSettings? globalDuckingSettings { get; set; } = new();
}
