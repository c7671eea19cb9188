namespace Trn.Cheats;

public static class CheatViewTreeExtensions
{
    /// <summary>Every node id, root first, children in order (pre-order).</summary>
    public static IEnumerable<int> TraverseDepthFirst(this ICheatViewTree tree) =>
        tree.TraverseDepthFirstNonAlloc(new HashSet<int>(), new Stack<int>());

    /// <summary>The pre-order walk over the caller's empty working collections, which it leaves empty.</summary>
    public static IEnumerable<int> TraverseDepthFirstNonAlloc(this ICheatViewTree tree, HashSet<int> visitedIds, Stack<int> ids)
    {
        if (visitedIds.Count > 0)
        {
            throw new ArgumentException("Must be empty", nameof(visitedIds));
        }

        if (ids.Count > 0)
        {
            throw new ArgumentException("Must be empty", nameof(ids));
        }

        ids.Push(tree.rootNodeId);
        while (ids.TryPop(out var id))
        {
            // A node reached twice (ids are path hashes; a collision could loop) is walked once.
            if (!visitedIds.Add(id))
            {
                continue;
            }

            foreach (var child in tree.GetChildren(id).Reverse())
            {
                ids.Push(child);
            }

            yield return id;
        }

        visitedIds.Clear();
    }
}
