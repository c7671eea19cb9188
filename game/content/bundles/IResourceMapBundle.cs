namespace Trn.AssetManager;

/// <summary>A map as registered by the asset manager: its online folder, map bundle file and first global bundle index.</summary>
public interface IResourceMapBundle
{
    string url { get; }

    string filename { get; }

    int startIndex { get; }

    IResourceMap map { get; }
}
