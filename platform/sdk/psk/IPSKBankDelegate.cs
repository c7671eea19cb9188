namespace Platform.Sdk;

/// <summary>Receives the bank's answers; one of the success, failure, cancellation or pending callbacks ends each purchase.</summary>
public interface IPSKBankDelegate
{
    void OnProductsResponse(PskProductsResponse response);

    void OnProductsError(PskError error);

    void OnPurchaseSucceeded(PskPurchaseResult result);

    void OnPurchaseFailed(PskPurchaseResult result);

    void OnPurchaseCancelled(PskPurchaseResult result);

    void OnPurchasePending(PskPurchaseResult result);

    void OnRestoreCompleted();
}
