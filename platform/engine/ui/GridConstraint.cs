namespace Platform.Engine;

/// <summary>How a grid layout picks its column and row counts.</summary>
public enum GridConstraint
{
    /// <summary>As many cells per row as fit the width.</summary>
    Flexible = 0,
    FixedColumnCount = 1,
    FixedRowCount = 2,
}
