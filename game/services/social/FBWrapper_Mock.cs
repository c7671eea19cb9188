/*
 * Fulfils the interface with empty methods, so callers can use it without asking whether the SDK
 * exists.
 */
namespace Trn.Facebook;

/// <summary>The social SDK off phones: nothing is started or sent.</summary>
public sealed class FBWrapper_Mock : IFacebook
{
    /// <summary>
    /// Without a setter or initialiser this stays false, like IsLoggedIn, and AppId stays null,
    /// even after Init or Login.
    /// </summary>
    public bool IsInitialized { get; }

    public bool IsLoggedIn { get; }

    public string? AppId { get; }

    public void Init()
    {
    }

    public void Login()
    {
    }

    public void Logout()
    {
    }

    public void LogAppEvent(string eventName, float? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
    }

    public void LogPurchase(float logPurchase, string currency, Dictionary<string, object>? parameters = null)
    {
    }

    public void LogCreditSpends(float amount, string currencyID, string serviceID)
    {
    }
}
