using Orn.RxMvvm;

namespace Trn.Ost.UI.Meta;

/// <summary>The consecutive star indices 0 .. count − 1 of a card's rank list.</summary>
public static class RankStars
{
    /// <summary>Rewrites the list only when its length changes.</summary>
    public static void Set(SelectionCollectionModel<int> stars, int count)
    {
        count = Math.Max(0, count);
        if (stars.Count == count)
        {
            return;
        }

        stars.Clear();
        for (var i = 0; i < count; i++)
        {
            stars.Add(i);
        }
    }
}
