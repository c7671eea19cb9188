namespace Trn.AssetManager;

/// <summary>Files to copy out of the package and copied so far, refreshed once per frame.</summary>
public sealed class ExtractionProgress
{
    public int filesToDecompress;
    public int filesDecompressed;
}
