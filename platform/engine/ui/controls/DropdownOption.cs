namespace Platform.Engine;

/// <summary>One option of a dropdown: its text and an optional picture.</summary>
public sealed class DropdownOption
{
    public string text { get; set; } = string.Empty;

    public Sprite? image { get; set; }
}
