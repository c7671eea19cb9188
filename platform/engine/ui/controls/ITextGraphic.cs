namespace Platform.Engine;

/// <summary>A graphic that shows a string; input fields and dropdowns write their text into one.</summary>
public interface ITextGraphic
{
    string text { get; set; }
}
