using Trn.Reference;

namespace Trn.Game;

/// <summary>The amounts keyed by entity id, built once.</summary>
public partial class Price
{
    // The cache of Unwrap; never stored in the record.
    private Dictionary<EntityRefId, long>? _unwrapped;

    /// <summary>
    /// The amounts keyed by each entity's id. The first call builds the map and every later call returns the same
    /// object, so changes made to items after that are not seen.
    /// </summary>
    public IReadOnlyDictionary<EntityRefId, long> Unwrap()
    {
        if (_unwrapped != null)
        {
            return _unwrapped;
        }
        if (items == null)
        {
            throw new ArgumentException("The price has no items to unwrap", nameof(items));
        }
        return _unwrapped = ConfigExtensions.ById(items);
    }
}
