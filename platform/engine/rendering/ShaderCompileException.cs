namespace Platform.Engine;

/// <summary>The graphics driver rejected a shader variant's source.</summary>
public sealed class ShaderCompileException(string message) : Exception(message);
