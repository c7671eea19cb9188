namespace Game.Tests.Sound;

/// <summary>The sound manager, its update pump and the music player are process-wide: their tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundCollection
{
    public const string Name = "Sound";
}
