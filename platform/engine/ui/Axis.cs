namespace Platform.Engine;

/// <summary>An axis of a UI rectangle.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
