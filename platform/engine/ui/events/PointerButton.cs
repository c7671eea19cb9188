namespace Platform.Engine;

/// <summary>The button of a pointer event.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
