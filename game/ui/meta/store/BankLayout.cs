namespace Trn.Ost.UI.Meta;

/// <summary>The store's row maths: items of one or more places laid into rows, and how many primary ones fit the first page.</summary>
public static class BankLayout
{
    /// <summary>The row of each item, in order: an item that would overflow its row starts the next one.</summary>
    public static int[] Rows(IReadOnlyList<int> places, int itemsInRow, out int lastRow, out int usedInLastRow)
    {
        var rows = new int[places.Count];
        var row = 0;
        var used = 0;
        for (var i = 0; i < places.Count; i++)
        {
            used += places[i];
            if (used > itemsInRow)
            {
                row++;
                used = places[i];
            }

            rows[i] = row;
        }

        lastRow = row;
        usedInLastRow = used;
        return rows;
    }

    /// <summary>
    /// How many of the primary items, in order, fit the first page's rows; the first that does not fit in the last row
    /// ends the page, even when a later, smaller one would fit.
    /// </summary>
    public static int Fit(IEnumerable<int> primaryPlaces, int itemsInRow, int pageRows, out bool lastRowFull)
    {
        var row = 0;
        var used = 0;
        var fit = 0;
        foreach (var places in primaryPlaces)
        {
            if (used + places <= itemsInRow)
            {
                used += places;
            }
            else if (row == pageRows - 1)
            {
                lastRowFull = used >= itemsInRow;
                return fit;
            }
            else
            {
                row++;
                used = places;
            }

            fit++;
        }

        lastRowFull = row == pageRows - 1 && used >= itemsInRow;
        return fit;
    }

    /// <summary>The primary items the first page shows: one fewer than fit when the show-more button needs the full last row's place.</summary>
    public static int Shown(int fit, int allItems, bool lastRowFull) => fit < allItems && lastRowFull ? fit - 1 : fit;
}
