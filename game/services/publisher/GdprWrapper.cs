using System.Globalization;
using Platform.Sdk;
using Trn.Services;

namespace PSK;

/// <summary>Asks the publisher SDK whether the player must consent, shows the game's dialog when so, and reports the answer back.</summary>
public sealed class GdprWrapper(string _appId, ShowGDPRConfirmDialog _showGDPRConfirmDialog) : IGdpr
{
    private readonly PskSdk _sdk = PskSdk.Current;

    /// <summary>A non-numeric app id fails at once. The SDK's answer may come on another thread: it is carried to the main thread first.</summary>
    public Task<bool> Check()
    {
        var appId = int.Parse(_appId, NumberStyles.Integer, CultureInfo.InvariantCulture);
        var result = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var mainThread = new SdkMainThread();
        _sdk.dataProtection.shouldShowGDPR(_appId, false, show => mainThread.Run(() => OnShouldShow(show, appId, result)));
        return result.Task;
    }

    /// <summary>The dialog without asking the SDK.</summary>
    public Task<bool> ShowGdpr() => _showGDPRConfirmDialog();

    // An asynchronous action: a failure of the dialog reaches the main thread's log and leaves the result pending.
    private async void OnShouldShow(bool show, int appId, TaskCompletionSource<bool> result)
    {
        if (!show)
        {
            result.TrySetResult(true);
            return;
        }

        var accepted = await _showGDPRConfirmDialog();
        _sdk.dataProtection.setUserHasAcceptedAgreement(false, accepted, appId.ToString(CultureInfo.InvariantCulture));
        result.TrySetResult(accepted);
    }
}
