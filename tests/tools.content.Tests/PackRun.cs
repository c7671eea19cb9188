namespace Content.Tests;

/// <summary>One run of the pack command into a temporary folder, with what it printed.</summary>
public sealed class PackRun : IDisposable
{
    private PackRun(string outFolder)
    {
        OutFolder = outFolder;
    }

    /// <summary>The repository's content sources.</summary>
    public static string RepositoryAssets { get; } = Path.Combine(FindRoot(AppContext.BaseDirectory), "assets");

    public string OutFolder { get; }

    public int ExitCode { get; private set; }

    public string Errors { get; private set; } = "";

    /// <param name="options">More "--name value" options of the command.</param>
    public static async Task<PackRun> Of(string assets, params string[] options)
    {
        var run = new PackRun(Directory.CreateTempSubdirectory("pack-out-").FullName);
        await run.Pack(assets, options);
        return run;
    }

    /// <summary>Packs again into the same folder, over what the earlier runs left there.</summary>
    public async Task Pack(string assets, params string[] options)
    {
        var errors = new StringWriter();
        ExitCode = await ContentTool.Run(["pack", "--assets", assets, "--out", OutFolder, .. options], TextWriter.Null, errors);
        Errors = errors.ToString();
    }

    /// <summary>The reference data packed from the repository's content sources.</summary>
    public static async Task<byte[]> RepositoryReference()
    {
        using var pack = await Of(RepositoryAssets);
        return pack.Read(PackCommand.ReferenceResource);
    }

    public byte[] Read(string resource) => File.ReadAllBytes(Path.Combine(OutFolder, resource));

    public void Dispose() => Directory.Delete(OutFolder, recursive: true);

    private static string FindRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
            {
                return folder.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no Game.slnx above {start}");
    }
}
