namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Row and column counts of a <see cref="Matrix{T}"/>; rejected when their sum is below 1.</summary>
public class MatrixSize
{
    private readonly int _rows;
    private readonly int _cols;

    public MatrixSize(int rows, int cols)
    {
        _rows = rows;
        _cols = cols;
        if (IsZero())
        {
            throw new ArgumentException("Size is zero");
        }
    }

    public int GetRowCount() => _rows;

    public int GetColumnCount() => _cols;

    /// <summary>Whether rows + cols is below 1 (the sum, not the product).</summary>
    public bool IsZero() => _rows + _cols < 1;
}
