namespace Orn.RxMvvm;

/// <summary>
/// A banded Wagner–Fischer edit distance over 16-bit cells: only cells within the limit of the diagonal are computed,
/// and the search gives up once a whole layer of the band costs more than the limit. Only the band, its sentinels and
/// the border beside it are stored, so memory grows with the lists' length, not with its square.
/// </summary>
public sealed class WagnerFischer<T> : IEditPrescriptionFinder<T>
{
    private const short Sentinel = short.MaxValue;

    private readonly Func<T, T, bool> _comparer;

    public WagnerFischer(Func<T, T, bool> comparer)
    {
        _comparer = comparer;
    }

    public EditOperation[]? FindEditSequence(IList<T> source, IList<T> dest, int editsLimit)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        if (Math.Abs(source.Count - dest.Count) > editsLimit)
        {
            return null;
        }

        if (source.Count > short.MaxValue || dest.Count > short.MaxValue)
        {
            throw new ArgumentOutOfRangeException(source.Count > short.MaxValue ? nameof(source) : nameof(dest),
                "Collections are too large. Must not exceed Int16.Max");
        }

        if (AreEqual(source, dest))
        {
            return [];
        }

        var matrix = new BandMatrix(dest.Count + 1, source.Count + 1, editsLimit);
        InitMatrix(matrix, editsLimit);
        return BuildMatrix(source, dest, editsLimit, matrix) ? BackTraceEditSequence(matrix) : null;
    }

    private bool AreEqual(IList<T> source, IList<T> dest)
    {
        if (source.Count != dest.Count)
        {
            return false;
        }

        for (var i = 0; i < source.Count; i++)
        {
            if (!_comparer(source[i], dest[i]))
            {
                return false;
            }
        }

        return true;
    }

    // The border counts the steps from nothing; the sentinels just outside the band keep it from reading uncomputed cells.
    private static void InitMatrix(BandMatrix matrix, int limit)
    {
        var (rows, columns) = (matrix.Rows, matrix.Columns);
        var outside = (long)limit + 1;
        for (var i = 1; i < Math.Min(rows, columns - outside); i++)
        {
            matrix[i, (int)(i + outside)] = Sentinel;
        }

        for (var i = 1; i < Math.Min(rows - outside, columns); i++)
        {
            matrix[(int)(i + outside), i] = Sentinel;
        }

        // Border cells further from the diagonal than the sentinels are never read, and are not stored.
        for (var c = 0; c < Math.Min(columns, outside + 1); c++)
        {
            matrix[0, c] = (short)c;
        }

        for (var r = 0; r < Math.Min(rows, outside + 1); r++)
        {
            matrix[r, 0] = (short)r;
        }
    }

    // Layer k holds the band cells whose larger coordinate is k + 1: its row part, its column part, then its corner.
    private bool BuildMatrix(IList<T> source, IList<T> dest, int limit, BandMatrix matrix)
    {
        var layers = Math.Max(source.Count, dest.Count);
        for (var k = 0; k < layers; k++)
        {
            var best = k + 1;
            if (k < dest.Count)
            {
                for (var c = Math.Max(0, k - limit); c < Math.Min(k, source.Count); c++)
                {
                    best = Math.Min(best, Compute(matrix, k + 1, c + 1, dest[k], source[c]));
                }
            }

            if (k < source.Count)
            {
                for (var r = Math.Max(0, k - limit); r < Math.Min(k, dest.Count); r++)
                {
                    best = Math.Min(best, Compute(matrix, r + 1, k + 1, dest[r], source[k]));
                }
            }

            if (k < source.Count && k < dest.Count)
            {
                best = Math.Min(best, Compute(matrix, k + 1, k + 1, dest[k], source[k]));
            }

            if (best > limit)
            {
                return false;
            }
        }

        return true;
    }

    private short Compute(BandMatrix matrix, int r, int c, T destItem, T sourceItem)
    {
        var diag = matrix[r - 1, c - 1];
        var value = _comparer(destItem, sourceItem)
            ? diag
            : (short)(Math.Min(diag, Math.Min(matrix[r - 1, c], matrix[r, c - 1])) + 1);
        matrix[r, c] = value;
        return value;
    }

    // Walks back from the corner; the rule order breaks ties: replace, remove, insert, then keeping a matching pair.
    private static EditOperation[] BackTraceEditSequence(BandMatrix matrix)
    {
        var r = matrix.Rows - 1;
        var c = matrix.Columns - 1;
        var steps = new List<EditOperation>(matrix[r, c]);
        while (r > 0 || c > 0)
        {
            var value = matrix[r, c];
            if (r >= 1 && c >= 1 && value == matrix[r - 1, c - 1] + 1)
            {
                steps.Add(new EditOperation(OperationType.Replace, r - 1, r - 1));
                (r, c) = (r - 1, c - 1);
            }
            else if (c >= 1 && value == matrix[r, c - 1] + 1)
            {
                steps.Add(new EditOperation(OperationType.Remove, r, r - 1));
                c--;
            }
            else if (r >= 1 && value == matrix[r - 1, c] + 1)
            {
                steps.Add(new EditOperation(OperationType.Insert, r - 1, r - 1));
                r--;
            }
            else if (r >= 1 && c >= 1 && value == matrix[r - 1, c - 1])
            {
                (r, c) = (r - 1, c - 1);
            }
            else
            {
                throw new InvalidOperationException("There's an error in the algorithm.");
            }
        }

        steps.Reverse();
        return steps.ToArray();
    }
}
