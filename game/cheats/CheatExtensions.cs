namespace Trn.Cheats;

public static class CheatExtensions
{
    /// <summary>Adds the item to the collection and returns it, so a declaration chain can end in a list.</summary>
    public static T AddTo<T>(this T item, ICollection<ICheatItem> collection)
        where T : ICheatItem
    {
        collection.Add(item);
        return item;
    }
}
