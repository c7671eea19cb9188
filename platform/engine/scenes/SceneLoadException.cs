namespace Platform.Engine;

/// <summary>A scene that cannot be loaded or unloaded.</summary>
public sealed class SceneLoadException(string message) : Exception(message);
