/*
 * Collects rows of cells and renders them as text in which each column is as wide as its longest
 * cell. AddLine stores the cells and widens the columns, and BuildString only reads them, so rows
 * can still be added after a build. Clear starts a new table, while Dispose ends use: the other
 * public methods throw from then on.
 */
using System.Text;

namespace Trn.Ost.UI;

/// <summary>A plain-text table with right-aligned columns and rule lines, for diagnostic output; row lists are reused after a clear.</summary>
public sealed class TableStringBuilder : IDisposable
{
    private List<List<string>>? _table = new();
    private readonly List<int> _collumnWidths = new();
    /// <summary>
    /// Rows in use; _table may hold more lists, emptied by Clear and waiting to be filled again.
    /// </summary>
    private int _rowsCount;
    private bool _isDisposed;

    public TableStringBuilder() => Clear();

    public TableStringBuilder Clear()
    {
        ThrowIfDisposed();
        _rowsCount = 0;
        _collumnWidths.Clear();
        foreach (var row in _table!)
        {
            row.Clear();
        }

        return this;
    }

    public TableStringBuilder AddLine(params string[]? values)
    {
        ThrowIfDisposed();
        // Adds a list only when no emptied one is left at this index.
        while (_table!.Count <= _rowsCount)
        {
            _table.Add(new List<string>());
        }

        var row = _table[_rowsCount];
        for (var i = 0; i < (values?.Length ?? 0); i++)
        {
            row.Add(values![i]);
            while (_collumnWidths.Count <= i)
            {
                _collumnWidths.Add(0);
            }

            _collumnWidths[i] = Math.Max(_collumnWidths[i], values[i].Length);
        }

        // Counts even when no values were given, which yields a row of blank cells.
        _rowsCount++;
        return this;
    }

    public string BuildString(int tableLeftPadding)
    {
        ThrowIfDisposed();
        if (_rowsCount == 0)
        {
            return string.Empty;
        }

        var pad = new string(' ', Math.Max(tableLeftPadding, 0));
        // The joint is as wide as the " | " between cells, so the plus signs fall under the bars:
        // widths 2 and 3 give "---+----", 8 characters like the row.
        var rule = pad + string.Join("-+-", _collumnWidths.Select(static width => new string('-', width)));
        var lines = new List<string> { rule };
        for (var r = 0; r < _rowsCount; r++)
        {
            lines.Add(pad + Row(_table![r]));
            // Rules follow the first row, which thus reads as a header, and the last one. A single
            // row is both and gets one rule below it.
            if (r == 0 || r == _rowsCount - 1)
            {
                lines.Add(rule);
            }
        }

        return string.Join("\n", lines);
    }

    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        // Must come before the table is dropped and the flag is set, since Clear walks the table
        // and throws once disposed.
        Clear();
        _table = null;
        _isDisposed = true;
    }

    private string Row(List<string> cells)
    {
        var text = new StringBuilder();
        // Runs over the table's columns, not the row's cells, so short rows are filled up with
        // blanks.
        for (var i = 0; i < _collumnWidths.Count; i++)
        {
            if (i > 0)
            {
                text.Append(" | ");
            }

            text.Append((i < cells.Count ? cells[i] : string.Empty).PadLeft(_collumnWidths[i]));
        }

        return text.ToString();
    }

    private void ThrowIfDisposed()
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(null, nameof(TableStringBuilder) + " already disposed");
        }
    }
}
