namespace Game.Tests.Battle;

/// <summary>
/// Tests that read consecutive entity ids: the id counter is process-wide, so they run alone, after the parallel
/// tests, where no other thread takes ids in between.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EntityIdSequence
{
    public const string Name = "Entity id sequence";
}
