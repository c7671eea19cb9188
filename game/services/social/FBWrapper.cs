/*
 * Forwards activation, analytics and login calls to the social SDK, gated on the SDK's own
 * initialised flag. Construction subscribes to the application's pause changes and disposal
 * unsubscribes. Init starts the SDK, whose completion callback is carried to the main thread to
 * apply settings and activate the app for the first time. Events that come too early are dropped,
 * not queued.
 */
using System.Reactive.Disposables;
using Platform.Android;
using Platform.Engine;
using Platform.Sdk;
using Trn.Ost;
using Trn.Services;

namespace Trn.Facebook;

/// <summary>
/// The social SDK facade: starts the SDK, activates the app on every resume and sends app events and purchases;
/// everything is dropped until the SDK has finished initialising.
/// </summary>
public sealed class FBWrapper : WithCompositeDisposable, IFacebook
{
    public const string SdkInitializeEvent = "fb_sdk_initialize";
    public const string DeactivateEvent = "fb_mobile_deactivate_app";
    public const string ActivateEvent = "fb_mobile_activate_app";
    public const string SpentCreditsEvent = "fb_mobile_spent_credits";

    private readonly FacebookSdk _sdk = FacebookSdk.Current;
    private readonly SdkMainThread _mainThread = new();

    public FBWrapper()
    {
        var application = Runtime.Current.Application;
        application.PauseChanged += OnApplicationPause;
        // Without this removal the application would keep this object alive and go on calling it
        // after disposal.
        Add(Disposable.Create(() => application.PauseChanged -= OnApplicationPause));
    }

    public bool IsInitialized => _sdk.IsInitialized;

    public bool IsLoggedIn => _sdk.IsLoggedIn;

    public string? AppId => _sdk.AppId;

    public void Init()
    {
        // An SDK that is already up is left alone, so OnInitComplete and its settings do not run
        // for this object.
        if (_sdk.IsInitialized)
        {
            return;
        }

        _sdk.Init(() => _mainThread.Run(OnInitComplete));
        AndroidJNIHelper.debug = false;
    }

    public void Login()
    {
        if (IsInitialized && !IsLoggedIn)
        {
            _sdk.LogInWithReadPermissions(null, null);
        }
    }

    public void Logout()
    {
        if (IsInitialized && IsLoggedIn)
        {
            _sdk.LogOut();
        }
    }

    public void LogAppEvent(string eventName, float? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
        if (IsInitialized)
        {
            _sdk.LogAppEvent(eventName, valueToSum, parameters);
        }
    }

    public void LogPurchase(float logPurchase, string currency, Dictionary<string, object>? parameters = null)
    {
        if (IsInitialized)
        {
            _sdk.LogPurchase(logPurchase, currency, parameters);
        }
    }

    public void LogCreditSpends(float amount, string currencyID, string serviceID)
    {
        if (IsInitialized)
        {
            // The amount becomes the event's value to sum: spending 5 logs one event with value 5,
            // and the two ids travel as parameters.
            LogAppEvent(SpentCreditsEvent, amount, new Dictionary<string, object> { ["fb_currency"] = currencyID, ["fb_content_type"] = serviceID });
        }
    }

    private void OnInitComplete()
    {
        // These switches come before ActivateApp so that they are already set when the app is
        // activated.
        _sdk.SetAdvertiserIDCollectionEnabled(true);
        _sdk.SetAutoLogAppEventsEnabled(false);
        _sdk.SetAdvertiserTrackingEnabled(true);
        // Needed here because a resume before initialisation activates nothing.
        _sdk.ActivateApp();
        LogAppEvent(SdkInitializeEvent);
        AndroidJNIHelper.debug = false;
    }

    private void OnApplicationPause(bool paused)
    {
        if (IsInitialized && !paused)
        {
            _sdk.ActivateApp();
        }

        // Pausing logs the deactivate event and resuming the activate event; LogAppEvent does its
        // own initialisation check, so a change during start-up logs nothing.
        LogAppEvent(paused ? DeactivateEvent : ActivateEvent);
    }
}
