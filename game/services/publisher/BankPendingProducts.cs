using Platform.Engine;
using Trn.Ost;
using Trn.Ost.Portable;

namespace PSK;

/// <summary>
/// One mark per product, the UTC ticks at which its purchase started (0 when none), in the player's preferences; a
/// product is pending while its mark is younger than the time-out. A mark that does not read as a time is no mark.
/// </summary>
public sealed class BankPendingProducts(ILocalClientPrefs clientPrefs, ITimeContext timeContext, int timeOutSec) : IBankPendingProducts
{
    public const string KeyPrefix = "bank_pending_";

    private readonly HashSet<string> _unreadableTold = new(StringComparer.Ordinal);

    public static string Key(string productId) => KeyPrefix + productId.Replace('.', '_');

    public bool IsPending(string productId)
    {
        var now = timeContext.utcTime;
        var started = Started(productId);
        if (started > now)
        {
            // The clock was set back: the purchase counts from now, so the product waits at most the time-out.
            Store(productId, now.Ticks);
            started = now;
        }

        return (now - started).TotalSeconds < timeOutSec;
    }

    public void StartPending(string productId) => Store(productId, timeContext.utcTime.Ticks);

    public void StopPending(string productId) => Store(productId, 0);

    private DateTime Started(string productId)
    {
        var key = Key(productId);
        try
        {
            return new DateTime(clientPrefs.GetLong(key, 0), DateTimeKind.Utc);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            if (_unreadableTold.Add(key))
            {
                EngineLog.LogWarning($"{nameof(BankPendingProducts)} >> the pending mark '{key}' is not a time and counts as none: {e.Message}");
            }

            return DateTime.MinValue;
        }
    }

    private void Store(string productId, long ticks)
    {
        clientPrefs.SetLong(Key(productId), ticks);
        clientPrefs.Save();
    }
}
