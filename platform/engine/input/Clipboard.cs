namespace Platform.Engine;

/// <summary>The system clipboard as the host offers it; without a host it keeps its text in memory.</summary>
public sealed class Clipboard
{
    private string _text = string.Empty;

    /// <summary>Reads the system clipboard; set by the host.</summary>
    public Func<string?>? reader { get; set; }

    /// <summary>Writes the system clipboard; set by the host.</summary>
    public Action<string>? writer { get; set; }

    public string text
    {
        get => reader?.Invoke() ?? _text;
        set
        {
            _text = value;
            writer?.Invoke(value);
        }
    }
}
