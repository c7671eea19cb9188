namespace Platform.Engine;

/// <summary>The system clipboard's text.</summary>
public interface IClipboard
{
    string text { get; set; }
}
