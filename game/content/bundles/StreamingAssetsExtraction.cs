namespace Trn.AssetManager;

/// <summary>Copies shipped bundles out of a compressed Android package ("jar:file:" folders) into the local folder.</summary>
internal static class StreamingAssetsExtraction
{
    private const string CompressedPrefix = "jar:file:";
    private const int BufferSize = 2097152;
    private const int MaxConcurrentOperations = 4;

    /// <summary>True when files were copied, so the shipped names now resolve in the local folder.</summary>
    public static async Task<bool> Extract(string streamingAssetsDir, string localDir, IEnumerable<string> files, ExtractionProgress? progress)
    {
        if (!streamingAssetsDir.StartsWith(CompressedPrefix, StringComparison.Ordinal))
        {
            return false;
        }

        var root = streamingAssetsDir[(streamingAssetsDir.IndexOf('!') + 2)..];
        var sources = new List<string>();
        var destinations = new List<string>();
        foreach (var name in files)
        {
            var destination = BundleFileNames.Join(localDir, name);
            if (!File.Exists(destination))
            {
                sources.Add(root + "/" + name);
                destinations.Add(destination);
            }
        }

        if (sources.Count == 0)
        {
            return false;
        }

        using var reader = new ApkReader(BufferSize, MaxConcurrentOperations);
        await reader.Extract(sources.ToArray(), destinations.ToArray(), progress, CancellationToken.None);
        return true;
    }
}
