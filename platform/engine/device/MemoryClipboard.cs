namespace Platform.Engine;

/// <summary>The clipboard of a run time without a window: it keeps the text for the process.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string text { get; set; } = "";
}
