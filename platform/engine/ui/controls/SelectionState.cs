namespace Platform.Engine;

/// <summary>The state a control shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
