namespace Orn.RxMvvm;

/// <summary>
/// A matrix of 16-bit cells that stores only the cells within a given distance of the diagonal, row by row; every other
/// cell reads as 0.
/// </summary>
internal sealed class BandMatrix
{
    private readonly short[] _cells;
    private readonly int _reach;
    private readonly int _width;

    /// <summary>Stores the cells (r, c) with |r − c| ≤ limit + 1: the band of that limit and its sentinels.</summary>
    public BandMatrix(int rows, int columns, int limit)
    {
        Rows = rows;
        Columns = columns;
        _reach = (int)Math.Min((long)limit + 1, Math.Max(rows, columns));
        _width = 2 * _reach + 1;
        _cells = new short[(long)rows * _width];
    }

    public int Rows { get; }

    public int Columns { get; }

    public short this[int row, int column]
    {
        get => Math.Abs(column - row) <= _reach ? _cells[Index(row, column)] : (short)0;
        set => _cells[Math.Abs(column - row) <= _reach ? Index(row, column) : throw new ArgumentOutOfRangeException(nameof(column), "the cell lies outside the band")] = value;
    }

    private long Index(int row, int column) => (long)row * _width + column - row + _reach;
}
