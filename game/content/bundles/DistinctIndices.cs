/*
 * Pairs a list, which keeps the order, with a set that rejects repeats: adding 3, 1, 3 gives 3, 1.
 */
namespace Trn.AssetManager;

/// <summary>Bundle indices, each once, in the order of first insertion.</summary>
internal sealed class DistinctIndices
{
    private readonly List<int> _order = [];
    private readonly HashSet<int> _seen = [];

    public void Add(int index)
    {
        if (_seen.Add(index))
        {
            _order.Add(index);
        }
    }

    public void AddRange(IEnumerable<int> indices)
    {
        foreach (var index in indices)
        {
            Add(index);
        }
    }

    /// <summary>
    /// Returns a copy, so later adds don't change it.
    /// </summary>
    public IReadOnlyList<int> ToList() => _order.ToArray();
}
