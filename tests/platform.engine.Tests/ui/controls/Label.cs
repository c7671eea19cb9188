using Platform.Engine;

namespace Platform.Engine.Tests.ui.controls;

/// <summary>A text graphic that only keeps its string.</summary>
public sealed class Label : Graphic, ITextGraphic
{
    public string text { get; set; } = string.Empty;
}
