using Trn.Ost;

namespace Trn.Kap.Meta.Model;

/// <summary>The store transactions already granted, kept in one per-player preference so that each is granted once.</summary>
public sealed class GrantedTransactions(ILocalClientPrefs prefs)
{
    public const string PrefsKey = "grantedStoreTransactions";

    private readonly CachedLocalClientPrefs<List<string>> _granted = new(prefs, PrefsKey, []);

    /// <summary>Records the transaction; false when it had been recorded before.</summary>
    public bool TryRecord(string transactionId)
    {
        var granted = _granted.Value;
        if (granted.Contains(transactionId, StringComparer.Ordinal))
        {
            return false;
        }

        granted.Add(transactionId);
        _granted.Value = granted;
        return true;
    }
}
