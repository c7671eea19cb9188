namespace Trn.AssetManager;

/// <summary>A bundle's file (relative to the online, streaming-assets and local folders), sizes and direct dependencies.</summary>
public interface IBundleData
{
    string name { get; }

    string fileName { get; }

    long localSize { get; }

    long downloadSize { get; }

    IReadOnlyList<int> dependencies { get; }
}
