namespace Trn.AssetManager;

/// <summary>A downloaded bundle whose size differs from the size its map gives.</summary>
public sealed class BundleDownloadSizeException(string fileName, long expected, long actual)
    : Exception($"The bundle \"{fileName}\" downloaded {actual} bytes, expected {expected}");
