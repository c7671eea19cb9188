namespace Trn.AssetManager;

/// <summary>A refused or failed asset-manager operation: a map, bundle, asset or name it cannot serve.</summary>
public sealed class AssetManagerException(string message, Exception? inner = null) : Exception(message, inner);
