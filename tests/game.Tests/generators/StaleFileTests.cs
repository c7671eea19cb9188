/*
 * Checks that a generated file no schema accounts for is reported, and reported once, using a
 * temporary folder that is deleted after the test.
 */
using Generators;

namespace Game.Tests.Generators;

public sealed class StaleFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("stale").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Both schemas share game/meta and so the same generated folder; a search per schema would
    /// meet Old.cs twice. The empty list stands for a generator run that yields no files.
    /// </summary>
    [Fact]
    public void AFileLeftInAFolderOfSeveralSchemasIsListedOnce()
    {
        Directory.CreateDirectory(Path.Combine(_root, "game/meta/generated/formatters"));
        File.WriteAllText(Path.Combine(_root, "game/meta/a.schema"), "");
        File.WriteAllText(Path.Combine(_root, "game/meta/b.schema"), "");
        File.WriteAllText(Path.Combine(_root, "game/meta/generated/formatters/Old.cs"), "");

        Assert.Equal(["game/meta/generated/formatters/Old.cs"], Generator.StaleFiles(_root, []));
    }
}
