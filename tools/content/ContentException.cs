namespace Content;

/// <summary>The content sources are bad; the message names the asset and, where there is one, the field.</summary>
public sealed class ContentException(string message) : Exception(message);
