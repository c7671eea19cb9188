using Trn.Ost;

namespace Trn.Kap.Meta.Model;

/// <summary>
/// The store transactions already granted, kept in one per-player preference so that each is granted once. A
/// transaction is recorded only once its grant is kept; until then it is held in memory, so a repeat in the same session
/// is not granted twice and a grant that failed may be granted on a later delivery.
/// </summary>
public sealed class GrantedTransactions(ILocalClientPrefs prefs)
{
    public const string PrefsKey = "grantedStoreTransactions";

    private readonly CachedLocalClientPrefs<List<string>> _granted = new(prefs, PrefsKey, []);
    private readonly HashSet<string> _granting = new(StringComparer.Ordinal);

    /// <summary>Takes the transaction for granting; false when it was recorded before or is being granted.</summary>
    public bool TryBegin(string transactionId) =>
        !_granted.Value.Contains(transactionId, StringComparer.Ordinal) && _granting.Add(transactionId);

    /// <summary>Records the transaction, whose grant is kept.</summary>
    public void Record(string transactionId)
    {
        _granting.Remove(transactionId);
        var granted = _granted.Value;
        if (!granted.Contains(transactionId, StringComparer.Ordinal))
        {
            granted.Add(transactionId);
            _granted.Value = granted;
        }
    }

    /// <summary>The grant failed: a later delivery of the transaction is granted.</summary>
    public void Abandon(string transactionId) => _granting.Remove(transactionId);
}
