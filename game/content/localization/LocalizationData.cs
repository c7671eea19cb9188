namespace Orn.Localization;

/// <summary>The rows of one language file, in file order.</summary>
public sealed class LocalizationData
{
    public List<LocalizationEntry>? entries { get; set; } = new();
}
