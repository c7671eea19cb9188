namespace Platform.Engine;

/// <summary>Another process of the game holds the data folder: a second game on it would overwrite the first one's progress.</summary>
public sealed class DataFolderInUseException(string folder, Exception cause)
    : IOException($"The game is already running with this data folder ({folder})", cause)
{
    public string folder { get; } = folder;
}
