namespace Orn.Pell.Core.Collections.Generic;

/// <summary>Two-dimensional cells, row-major; the iterating operations follow <see cref="GetSize"/>, not the storage.</summary>
public class Matrix<T>
{
    private readonly T[,] _matrix;
    private MatrixSize _size;

    public Matrix(int rows, int cols)
    {
        _size = new MatrixSize(rows, cols);
        _matrix = new T[rows, cols];
    }

    public Matrix(T[,] array, int rows, int cols)
    {
        _matrix = new T[rows, cols];
        _size = new MatrixSize(rows, cols);
        CopyFrom(array, rows, cols);
    }

    public Matrix(Matrix<T> other)
        : this(other.GetSize().GetRowCount(), other.GetSize().GetColumnCount())
    {
        Fill((row, col) => other[row, col]);
    }

    public T this[int row, int col]
    {
        get => _matrix[row, col];
        set => _matrix[row, col] = value;
    }

    public MatrixSize GetSize() => _size;

    /// <summary>The cells of column <paramref name="col"/>, from row 0 down, read when enumerated.</summary>
    public IEnumerable<T> GetRows(int col)
    {
        for (int row = 0; row < _size.GetRowCount(); row++)
        {
            yield return _matrix[row, col];
        }
    }

    /// <summary>The cells of row <paramref name="row"/>, from column 0 on, read when enumerated.</summary>
    public IEnumerable<T> GetColumns(int row)
    {
        for (int col = 0; col < _size.GetColumnCount(); col++)
        {
            yield return _matrix[row, col];
        }
    }

    public void CopyTo(T[,] array)
    {
        for (int i = 0; i < _size.GetRowCount(); i++)
        {
            for (int j = 0; j < _size.GetColumnCount(); j++)
            {
                array[i, j] = _matrix[i, j];
            }
        }
    }

    /// <summary>Replaces the size, then stores the array's cells at the offsets of the existing storage.</summary>
    public void CopyFrom(T[,] array, int rows, int cols, int rowsOffset, int colOffset)
    {
        _size = new MatrixSize(rows, cols);
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < cols; j++)
            {
                _matrix[rowsOffset + i, colOffset + j] = array[i, j];
            }
        }
    }

    public void CopyFrom(T[,] array, int rows, int cols) => CopyFrom(array, rows, cols, 0, 0);

    /// <summary>Sets every cell within the size, row by row, to <paramref name="filler"/> of its position.</summary>
    public void Fill(Func<int, int, T> filler)
    {
        for (int i = 0; i < _size.GetRowCount(); i++)
        {
            for (int j = 0; j < _size.GetColumnCount(); j++)
            {
                _matrix[i, j] = filler(i, j);
            }
        }
    }

    /// <summary>A new list of the cells, row by row.</summary>
    public IList<T> ToList()
    {
        var cells = new List<T>();
        for (int i = 0; i < _size.GetRowCount(); i++)
        {
            cells.AddRange(GetColumns(i));
        }

        return cells;
    }

    public T[,] ToArray()
    {
        var array = new T[_size.GetRowCount(), _size.GetColumnCount()];
        CopyTo(array);
        return array;
    }
}
