namespace Trn.AssetManager;

/// <summary>The bundle and map files that ship in the streaming-assets folder.</summary>
public sealed class StreamingAssetsBundlesDescriptor
{
    public const string DEFAULT_PATH = "Assets/Resources/StreamingAssetsBundlesDescriptor.asset";
    public const string DEFAULT_RESOURCE_NAME = "StreamingAssetsBundlesDescriptor";

    public string[]? bundleNames;
}
