/*
 * Guards the checked-in generated code against drifting from its schemas: it runs the generator
 * for the repository and compares its output with the files on disk.
 */
using Generators;

namespace Game.Tests.Generators;

public class RegenerationTests
{
    /// <summary>
    /// Climbs from the test binaries until a folder contains Game.slnx, and throws once it has
    /// passed the drive's root.
    /// </summary>
    private static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (Game.slnx) is not above the test binaries");
    }

    [Fact]
    public void RegeneratingChangesNothing()
    {
        var root = Root();

        var files = Generator.Generate(root);

        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.True(
            File.Exists(Path.Combine(root, file.Path)) && File.ReadAllText(Path.Combine(root, file.Path)) == file.Content,
            $"{file.Path} differs from its schema: run dotnet run --project tools/generators"));
        // Covers the opposite direction: generated files on disk that the generator no longer
        // yields.
        Assert.Empty(Generator.StaleFiles(root, files));
    }
}
