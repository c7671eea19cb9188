namespace Trn.AssetManager;

/// <summary>The package reader's job ended with an error; the message is its text.</summary>
public sealed class StreamingAssetsExtractionException(string message) : Exception(message);
