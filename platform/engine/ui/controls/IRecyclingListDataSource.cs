namespace Platform.Engine;

/// <summary>What a recycling list asks of its data: how many cells, the size of each along the list, and a cell for each.</summary>
public interface IRecyclingListDataSource
{
    int GetNumberOfCells(RecyclingListContent scroller);

    /// <summary>The cell's height (vertical lists) or width (horizontal lists).</summary>
    float GetCellViewSize(RecyclingListContent scroller, int dataIndex);

    /// <summary>A cell showing the data index, usually from <see cref="RecyclingListContent.GetCellView"/>; cellIndex counts the cells shown now.</summary>
    RecyclingListCell GetCellView(RecyclingListContent scroller, int dataIndex, int cellIndex);
}
