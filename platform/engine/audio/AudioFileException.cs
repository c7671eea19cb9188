namespace Platform.Engine;

/// <summary>An audio file in the content could not be decoded.</summary>
public sealed class AudioFileException : Exception
{
    public AudioFileException(string file, string reason, Exception? inner = null)
        : base($"The audio file \"{file}\" cannot be read: {reason}", inner)
    {
        File = file;
    }

    /// <summary>The file that failed.</summary>
    public string File { get; }
}
