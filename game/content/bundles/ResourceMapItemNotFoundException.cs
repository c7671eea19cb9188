namespace Trn.AssetManager;

/// <summary>A by-name query named an asset that the map lacks.</summary>
public sealed class ResourceMapItemNotFoundException() : Exception("Item not found");
