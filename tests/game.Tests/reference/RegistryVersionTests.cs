/*
 * Checks that a repeated SerializationInitializer.Init does nothing, by changing the version
 * between two calls.
 */
using Orn.Serialization;
using Trn.Reference;

namespace Game.Tests.ReferenceData;

/// <summary>Changes the process-wide version, so it runs alone, after the parallel tests.</summary>
[CollectionDefinition(nameof(RegistryVersionTests), DisableParallelization = true)]
[Collection(nameof(RegistryVersionTests))]
public class RegistryVersionTests
{
    [Fact]
    public void ASecondInitKeepsAVersionSetAfterTheFirst()
    {
        // Makes sure the first initialisation is over, so that the next call really is a repeat.
        SerializationInitializer.Init();
        try
        {
            GeneratedCodeVersion.version = -1;

            SerializationInitializer.Init();

            Assert.Equal(-1, GeneratedCodeVersion.version);
        }
        finally
        {
            // The version is shared by the whole process, so it is restored even when the
            // assertion fails.
            GeneratedCodeVersion.version = SerializationInitializer.Version;
        }
    }
}
