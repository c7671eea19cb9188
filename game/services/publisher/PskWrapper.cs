/*
 * Makes the SDK calls of the game's start, passing on the keys and the server-data delegate it was
 * built with. Login stores the player id, and the first-start flag depends on it: the flag lives
 * in PlayerPrefs under a key made from the id, so it cannot be read before a login. The age gate
 * turns the SDK's callback into a task. Tracking authorisation and the age gate do not look at the
 * service object.
 */
using Platform.Engine;
using Platform.Sdk;

namespace PSK;

/// <summary>
/// The publisher SDK facade for start-up: it initialises the service, asks for tracking authorisation, logs the
/// player in and runs the age gate; without the service object, initialisation and login do nothing.
/// </summary>
public sealed class PskWrapper(string appId, string secret, string appsFlyerKey, IPSKServerDataDelegate serverDataDelegate) : IPsk, IDisposable
{
    public const string FirstStartSuffix = "_psk_isFirstStart";
    public const string WrongCallOrderMessage = "Wrong call order, should first setUserId";
    public const string BirthdayPage = "custom_pskcoppa_birthday.html";
    public const string CheckPage = "custom_pskcoppa_check.html";
    public const string EmailPage = "custom_pskcoppa_email.html";
    public const string RestrictPage = "custom_pskcoppa_restrict.html";

    private readonly IPSKServerDataDelegate _serverDataDelegate = serverDataDelegate;
    private readonly string _appsFlyerKey = appsFlyerKey;
    private readonly PskSdk _sdk = PskSdk.Current;

    public string appId { get; } = appId;

    public string secret { get; } = secret;

    public string? userId { get; private set; }

    public long timeStamp => _sdk.service?.ServerTime ?? 0;

    /// <summary>The first-start key of the logged-in player.</summary>
    public string idPrefsFirstStart =>
        string.IsNullOrEmpty(userId) ? throw new InvalidOperationException(WrongCallOrderMessage) : userId + FirstStartSuffix;

    /// <summary>Whether the player has not logged in on this device before.</summary>
    public bool isFirstStart
    {
        // The stored number is the inverse of the flag: a missing key reads as 0, so an unknown
        // player counts as a first start, and 1 marks one seen before. Player 42 has the key
        // 42_psk_isFirstStart.
        get => PlayerPrefs.GetInt(idPrefsFirstStart, 0) == 0;
        set => PlayerPrefs.SetInt(idPrefsFirstStart, value ? 0 : 1);
    }

    public void Init()
    {
        if (_sdk.service is not { } service)
        {
            return;
        }

        var serviceParams = new PskServiceParams
        {
            AppId = appId,
            AppSecret = secret,
            AndroidOptions = new PskAndroidOptions { Platform = PskPlatform.Android },
        };
        var externalParams = new PskExternalSdkParams
        {
            AppsFlyer = new PskAppsFlyerParams { AppsFlyerDevKey = _appsFlyerKey, AppleAppId = null, ForwardMetrics = true },
        };
        service.Initialize(serviceParams, externalParams, _serverDataDelegate);
    }

    public void CheckIDFA()
    {
        if (_sdk.device.ShouldShowTrackingAuthorizationDialog)
        {
            // The answer is ignored, and nothing in this class waits for it.
            _sdk.device.RequestTrackingAuthorization(_ => { });
        }
    }

    /// <param name="abTestVariant">Accepted and not used.</param>
    public void Login(string playerId, string? abTestVariant)
    {
        if (_sdk.service is null)
        {
            return;
        }

        // Set before isFirstStart is read, because its key is built from userId and throws while
        // that is null or empty.
        userId = playerId;
        _sdk.user.SetUserId(playerId);
        if (isFirstStart)
        {
            isFirstStart = false;
        }
    }

    public async Task<bool> ShowCoppa()
    {
        var ageGate = _sdk.ageGate;
        ageGate.Setup(appId, secret);
        // Asynchronous continuations keep the awaiting code from running inside the SDK's
        // callback.
        var passed = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        ageGate.Parameters.SetCustomBirthdayFilePath(BirthdayPage);
        ageGate.Parameters.SetCustomCheckFilePath(CheckPage);
        ageGate.Parameters.SetCustomEmailEnterFilePath(EmailPage);
        ageGate.Parameters.SetCustomRestrictFilePath(RestrictPage);
        // Only the error decides the result: null gives true, anything else false, and the first
        // argument is ignored. A repeated callback changes nothing.
        ageGate.ShowCOPPAFlowIfNeeded((_, error) => passed.TrySetResult(error is null));
        return await passed.Task;
    }

    public void Dispose()
    {
    }
}
