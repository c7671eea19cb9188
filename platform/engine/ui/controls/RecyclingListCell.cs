namespace Platform.Engine;

/// <summary>On the root of a cell of a recycling list: which template it was made from and which data it shows now.</summary>
public sealed class RecyclingListCell : UIBehaviour
{
    /// <summary>The name of the template the cell was made from; cells are recycled per template.</summary>
    public string cellIdentifier { get; internal set; } = string.Empty;

    /// <summary>The data index shown last; -1 before the cell is first shown.</summary>
    public int dataIndex { get; internal set; } = -1;

    public int cellIndex { get; internal set; } = -1;

    /// <summary>Whether the cell is shown; the object's activity follows it.</summary>
    public bool active
    {
        get => sceneObject.activeSelf;
        set => sceneObject.SetActive(value);
    }
}
