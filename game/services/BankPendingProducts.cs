using Trn.Ost;
using Trn.Ost.Portable;

namespace Trn.Services;

/// <summary>Per-product flags of purchases that were started and have not been answered, kept for a time-out.</summary>
public sealed class BankPendingProducts(ILocalClientPrefs prefs, ITimeContext timeContext, int timeOutSec)
{
    public const string PrefsKey = "bankPendingProducts";

    private readonly CachedLocalClientPrefs<Dictionary<string, DateTime>> _started = new(prefs, PrefsKey, new Dictionary<string, DateTime>());

    /// <summary>Whether a purchase of the product started less than the time-out ago and has not been answered.</summary>
    public bool IsPending(string productId) =>
        _started.Value.TryGetValue(productId, out var start) && (timeContext.utcTime - start).TotalSeconds < timeOutSec;

    public void SetPending(string productId) => Change(started => started[productId] = timeContext.utcTime);

    public void ClearPending(string productId) => Change(started => started.Remove(productId));

    private void Change(Action<Dictionary<string, DateTime>> change)
    {
        var started = _started.Value;
        change(started);
        _started.Value = started;
    }
}
