namespace Platform.Engine;

/// <summary>A bundle file that is truncated, corrupted, too large, or whose manifest names an entry it may not.</summary>
public sealed class AssetBundleFormatException(string message, Exception? inner = null) : Exception(message, inner);
