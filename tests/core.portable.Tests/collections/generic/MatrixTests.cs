/*
 * Checks the two-dimensional matrix and its size type: filling, reading lines, copying and the
 * split between logical size and stored cells.
 */
using Orn.Pell.Core.Collections.Generic;

namespace Core.Portable.Tests.Collections.Generic;

public class MatrixTests
{
    [Fact]
    public void Size_RejectsAZeroSum()
    {
        Assert.Equal("Size is zero", Assert.Throws<ArgumentException>(() => new MatrixSize(0, 0)).Message);
        // One zero dimension is accepted, as the check is on the sum.
        var size = new MatrixSize(0, 1);
        Assert.False(size.IsZero());
        Assert.Equal((0, 1), (size.GetRowCount(), size.GetColumnCount()));
    }

    [Fact]
    public void Fill_RowsAndColumns()
    {
        var matrix = new Matrix<int>(2, 3);
        matrix.Fill((row, col) => (10 * row) + col);
        Assert.Equal(new[] { 0, 1, 2, 10, 11, 12 }, matrix.ToList());
        // The argument of GetRows is a column index: it walks down the rows of column 1.
        // GetColumns likewise takes a row index.
        Assert.Equal(new[] { 1, 11 }, matrix.GetRows(1));
        Assert.Equal(new[] { 10, 11, 12 }, matrix.GetColumns(1));
        Assert.Equal(12, matrix.ToArray()[1, 2]);
    }

    [Fact]
    public void Copies_AreIndependent()
    {
        var original = new Matrix<int>(new[,] { { 1, 2 }, { 3, 4 } }, 2, 2);
        var copy = new Matrix<int>(original);
        copy[0, 0] = 9;
        Assert.Equal(1, original[0, 0]);
        Assert.Equal(new[] { 9, 2, 3, 4 }, copy.ToList());
    }

    [Fact]
    public void Columns_AreReadWhenEnumerated_AndCannotBeReset()
    {
        var matrix = new Matrix<int>(1, 2);
        IEnumerable<int> row = matrix.GetColumns(0);
        matrix[0, 1] = 5;
        // The write made after GetColumns is seen, because cells are read during enumeration.
        Assert.Equal(new[] { 0, 5 }, row);
        Assert.Throws<NotSupportedException>(() => row.GetEnumerator().Reset());
        Assert.Throws<IndexOutOfRangeException>(() => matrix[1, 0]);
    }

    [Fact]
    public void CopyFrom_ReplacesTheSizeAndWritesAtTheOffsets()
    {
        var matrix = new Matrix<int>(3, 3);
        // The arguments are row count, column count, row offset and column offset. The logical
        // size becomes 1 by 1, so ToList yields just cell [0, 0], but the old 3 by 3 storage
        // remains and [2, 1] can be read.
        matrix.CopyFrom(new[,] { { 7 } }, 1, 1, 2, 1);
        Assert.Equal(7, matrix[2, 1]);
        Assert.Equal(new[] { 0 }, matrix.ToList());
        // Column 2 is written, then column 3 lies outside the storage. The first write and the new
        // size both remain after the failure.
        Assert.Throws<IndexOutOfRangeException>(() => matrix.CopyFrom(new[,] { { 1, 2 } }, 1, 2, 0, 2));
        Assert.Equal(1, matrix[0, 2]);
        Assert.Equal(2, matrix.GetSize().GetColumnCount());
    }
}
