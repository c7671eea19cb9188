namespace Platform.Engine;

/// <summary>A data asset is missing or its JSON does not fit its type.</summary>
public sealed class DataAssetException(string message, Exception? inner = null) : Exception(message, inner);
