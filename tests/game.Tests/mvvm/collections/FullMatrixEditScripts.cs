/*
 * Works out a limited edit distance between two char lists and turns it into the steps that
 * rewrite the source as the destination. Rows stand for destination items and columns for source
 * items. Find fills the borders first, then grows a square layer by layer through Cell, and last
 * walks from the far corner back to the origin to collect steps. Null means no script was found
 * under the limit, while an empty array means the lists are equal.
 */
using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Collections;

/// <summary>
/// The edit scripts worked out plainly over a whole matrix, band rule and all: what the finder must give, at any size
/// that fits a test's memory.
/// </summary>
internal static class FullMatrixEditScripts
{
    public static EditOperation[]? Find(IList<char> source, IList<char> dest, int limit)
    {
        // Each insert or remove changes the count by one, so a larger difference cannot be bridged
        // within the limit.
        if (Math.Abs(source.Count - dest.Count) > limit)
        {
            return null;
        }

        if (source.SequenceEqual(dest))
        {
            return [];
        }

        var (rows, columns) = (dest.Count + 1, source.Count + 1);
        var cells = new int[rows, columns];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Cells just outside the band are read as neighbours by cells on its edge, so they
                // hold a value too large to win a minimum.
                cells[r, c] = r == 0 ? c : c == 0 ? r : Math.Abs(r - c) == limit + 1 ? short.MaxValue : 0;
            }
        }

        for (var k = 0; k < Math.Max(source.Count, dest.Count); k++)
        {
            var best = k + 1;
            // Row and column k + 1 are filled before their shared corner, which reads its
            // neighbours from both.
            for (var c = 1; k < dest.Count && c <= Math.Min(k, source.Count); c++)
            {
                best = Math.Min(best, Cell(k + 1, c));
            }

            for (var r = 1; k < source.Count && r <= Math.Min(k, dest.Count); r++)
            {
                best = Math.Min(best, Cell(r, k + 1));
            }

            if (k < source.Count && k < dest.Count)
            {
                best = Math.Min(best, Cell(k + 1, k + 1));
            }

            // Only the cheapest cell of a layer is checked, not the final distance.
            if (best > limit)
            {
                return null;
            }
        }

        var steps = new List<EditOperation>();
        var (row, column) = (dest.Count, source.Count);
        while (row > 0 || column > 0)
        {
            var value = cells[row, column];
            // The order of these tests breaks ties: replace, then remove, then insert. When none
            // fits, the items match and the walk goes diagonally without a step.
            if (row >= 1 && column >= 1 && value == cells[row - 1, column - 1] + 1)
            {
                steps.Add(new EditOperation(OperationType.Replace, row - 1, row - 1));
                (row, column) = (row - 1, column - 1);
            }
            else if (column >= 1 && value == cells[row, column - 1] + 1)
            {
                steps.Add(new EditOperation(OperationType.Remove, row, row - 1));
                column--;
            }
            else if (row >= 1 && value == cells[row - 1, column] + 1)
            {
                steps.Add(new EditOperation(OperationType.Insert, row - 1, row - 1));
                row--;
            }
            else
            {
                (row, column) = (row - 1, column - 1);
            }
        }

        steps.Reverse();
        return steps.ToArray();

        // A cell outside the band keeps its value and leaves the layer's minimum alone.
        int Cell(int r, int c)
        {
            if (Math.Abs(r - c) > limit)
            {
                return int.MaxValue;
            }

            cells[r, c] = dest[r - 1] == source[c - 1]
                ? cells[r - 1, c - 1]
                : Math.Min(cells[r - 1, c - 1], Math.Min(cells[r - 1, c], cells[r, c - 1])) + 1;
            return cells[r, c];
        }
    }
}
