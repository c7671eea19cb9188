namespace Platform.Engine;

/// <summary>A resource file exists but cannot be read as the asset type asked for.</summary>
public sealed class ResourceFormatException(string message, Exception? inner = null) : Exception(message, inner);
