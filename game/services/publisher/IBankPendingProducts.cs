namespace PSK;

/// <summary>Marks of purchases that were started and have not ended.</summary>
public interface IBankPendingProducts
{
    bool IsPending(string productId);

    void StartPending(string productId);

    void StopPending(string productId);
}
