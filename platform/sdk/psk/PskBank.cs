namespace Platform.Sdk;

/// <summary>
/// The SDK's bank: a catalogue of products, and purchases that end as set (succeed, fail, are cancelled, stay
/// pending or are never answered), each answer delivered as often as set.
/// </summary>
public sealed class PskBank(SdkCallbacks callbacks)
{
    public const string FailureMessage = "The bank refused the purchase";
    public const string UnknownProductMessage = "The bank does not sell ";

    public IPSKBankDelegate? Delegate { get; set; }

    /// <summary>The products the bank sells.</summary>
    public List<PskProduct> catalogue { get; } = [];

    /// <summary>The answer to the availability question.</summary>
    public bool available { get; set; } = true;

    public bool answersAvailability { get; set; } = true;

    /// <summary>Whether product requests are answered; the answer is the products error when <see cref="productsFail"/>.</summary>
    public bool answersProducts { get; set; } = true;

    public bool productsFail { get; set; }

    public PskPurchaseOutcome outcome { get; set; } = PskPurchaseOutcome.Succeeded;

    /// <summary>
    /// Sells every product asked for, listed without a price: the offline store of a build without a real one, where
    /// purchases end as <see cref="outcome"/> says and nothing is charged.
    /// </summary>
    public bool sellsEveryProduct { get; set; }

    /// <summary>How many times each purchase answer is delivered (stores are known to repeat a success).</summary>
    public int answers { get; set; } = 1;

    /// <summary>Purchases that a restore reports again as succeeded.</summary>
    public List<PskPurchaseResult> unfinished { get; } = [];

    public List<string> calls { get; } = [];

    public void IsBankAvailable(Action<bool> callback)
    {
        calls.Add("IsBankAvailable");
        if (answersAvailability)
        {
            var answer = available;
            callbacks.Deliver(() => callback(answer));
        }
    }

    public void RequestProductsInfo(PskProductsRequest request)
    {
        calls.Add("RequestProductsInfo " + string.Join(",", request.consumables));
        if (!answersProducts)
        {
            return;
        }

        if (productsFail)
        {
            callbacks.Deliver(() => Delegate?.OnProductsError(new PskError("The bank could not list its products")));
            return;
        }

        if (sellsEveryProduct)
        {
            catalogue.AddRange(request.consumables.Where(sku => catalogue.All(product => product.Sku != sku)).Select(static sku => new PskProduct(sku, null)));
        }

        var valid = catalogue.Where(product => request.consumables.Contains(product.Sku ?? "")).ToList();
        callbacks.Deliver(() => Delegate?.OnProductsResponse(new PskProductsResponse(valid)));
    }

    public void PurchaseProduct(string productId, string? developerPayload)
    {
        calls.Add("PurchaseProduct " + productId);
        var product = catalogue.FirstOrDefault(listed => listed.Sku == productId);
        // Unique across sessions, as a real store's ids are.
        var transaction = new PskTransaction("psk-" + Guid.NewGuid().ToString("N"));
        if (product is null)
        {
            Answer(d => d.OnPurchaseFailed(new PskPurchaseResult(productId, null, null, new PskError(UnknownProductMessage + productId))));
            return;
        }

        var result = new PskPurchaseResult(productId, product, transaction, null);
        switch (outcome)
        {
            case PskPurchaseOutcome.Succeeded:
                Answer(d => d.OnPurchaseSucceeded(result));
                break;
            case PskPurchaseOutcome.Failed:
                Answer(d => d.OnPurchaseFailed(result with { Error = new PskError(FailureMessage) }));
                break;
            case PskPurchaseOutcome.Cancelled:
                Answer(d => d.OnPurchaseCancelled(result));
                break;
            case PskPurchaseOutcome.Pending:
                Answer(d => d.OnPurchasePending(result));
                unfinished.Add(result);
                break;
        }
    }

    public void RestorePurchases()
    {
        calls.Add("RestorePurchases");
        var restored = unfinished.ToList();
        unfinished.Clear();
        callbacks.Deliver(() =>
        {
            foreach (var result in restored)
            {
                Delegate?.OnPurchaseSucceeded(result);
            }

            Delegate?.OnRestoreCompleted();
        });
    }

    public void ConsumeProduct(string sku, string transactionId) => calls.Add("ConsumeProduct " + sku + " " + transactionId);

    private void Answer(Action<IPSKBankDelegate> answer)
    {
        var times = answers;
        callbacks.Deliver(() =>
        {
            for (var i = 0; i < times; i++)
            {
                if (Delegate is { } receiver)
                {
                    answer(receiver);
                }
            }
        });
    }
}
