using Trn.Ost;
using Trn.Ost.Portable;

namespace PSK;

/// <summary>
/// One mark per product, the UTC ticks at which its purchase started (0 when none), in the player's preferences; a
/// product is pending while its mark is younger than the time-out.
/// </summary>
public sealed class BankPendingProducts(ILocalClientPrefs clientPrefs, ITimeContext timeContext, int timeOutSec) : IBankPendingProducts
{
    public const string KeyPrefix = "bank_pending_";

    public static string Key(string productId) => KeyPrefix + productId.Replace('.', '_');

    public bool IsPending(string productId)
    {
        var started = new DateTime(clientPrefs.GetLong(Key(productId), 0), DateTimeKind.Utc);
        return (timeContext.utcTime - started).TotalSeconds < timeOutSec;
    }

    public void StartPending(string productId) => Store(productId, timeContext.utcTime.Ticks);

    public void StopPending(string productId) => Store(productId, 0);

    private void Store(string productId, long ticks)
    {
        clientPrefs.SetLong(Key(productId), ticks);
        clientPrefs.Save();
    }
}
