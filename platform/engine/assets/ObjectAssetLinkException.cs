namespace Platform.Engine;

/// <summary>A link of an object asset names nothing that fits its field; the reader adds the asset and the field.</summary>
public sealed class ObjectAssetLinkException(string message) : Exception(message);
