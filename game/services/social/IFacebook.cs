namespace Trn.Facebook;

/// <summary>The social SDK as the game uses it: start-up, app activation and analytics events.</summary>
public interface IFacebook
{
    void Init();

    void Login();

    void Logout();

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    string? AppId { get; }

    void LogAppEvent(string eventName, float? valueToSum = null, Dictionary<string, object>? parameters = null);

    void LogPurchase(float logPurchase, string currency, Dictionary<string, object>? parameters = null);

    void LogCreditSpends(float amount, string currencyID, string serviceID);
}
