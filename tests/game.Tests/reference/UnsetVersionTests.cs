/*
 * Checks which error a caller gets when a reference file is deserialized before the version is
 * set, using a second, isolated copy of the game assembly.
 */
using System.Reflection;
using System.Runtime.Loader;
using Trn.Reference;

namespace Game.Tests.ReferenceData;

public class UnsetVersionTests
{
    // The version is process-wide and set once; a second copy of the game assembly starts without it.
    private static Assembly FreshGameAssembly() =>
        new AssemblyLoadContext("unset-version", isCollectible: true).LoadFromAssemblyPath(typeof(Reference).Assembly.Location);

    [Fact]
    public void ReadingBeforeTheRegistrySetTheVersionFailsWithItsMessage()
    {
        var reader = FreshGameAssembly().GetType(typeof(ReferenceDeserializer).FullName!)!;
        // Types of the copy differ from those compiled against here, so the overload is picked
        // through reflection by name and its six parameters.
        var deserialize = reader.GetMethods().Single(method => method.Name == "Deserialize" && method.GetParameters().Length == 6);
        Action skipRegistry = () => { };

        var error = Assert.ThrowsAny<Exception>(() => deserialize.Invoke(
            null, BindingFlags.DoNotWrapExceptions, null, [new MemoryStream(ReferenceFiles.SingleEntityRef()), null, null, true, null, skipRegistry], null));

        // Compared by full name, because the copy's exception type is not the same Type object as
        // this one.
        Assert.Equal(typeof(ReferenceException).FullName, error.GetType().FullName);
        Assert.Equal("GeneratedCodeVersion.version is not set, please call SerializationInitializer.Init() before using Reference", error.Message);
    }
}
