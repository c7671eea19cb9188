/*
 * Notes load and show requests as text in calls and reports no outcome by itself. A test triggers
 * the outcome, which goes through the callbacks object to the load or show delegate.
 */
namespace Platform.Sdk;

/// <summary>The SDK's video advertising object; a test ends loads and showings with <see cref="Loaded"/>, <see cref="LoadFailed"/> and <see cref="Finish"/>.</summary>
public sealed class PskVideoAdvertising(SdkCallbacks callbacks)
{
    public IPSKAdvertisingLoadDelegate? LoadDelegate { get; set; }

    public IPSKAdvertisingShowDelegate? ShowDelegate { get; set; }

    public bool loaded { get; private set; }

    public List<string> calls { get; } = [];

    public void LoadContent() => calls.Add("LoadContent");

    public bool CanShowContent() => loaded;

    public void ShowContent(string developerPayload) => calls.Add("ShowContent " + developerPayload);

    public void Loaded()
    {
        // Set before the delivery is queued, so a load delegate that asks CanShowContent from its
        // callback gets true.
        loaded = true;
        callbacks.Deliver(() => LoadDelegate?.OnAdvertisingLoaded());
    }

    public void LoadFailed() => callbacks.Deliver(() => LoadDelegate?.OnAdvertisingLoadingError());

    public void Finish(bool skipped)
    {
        // One load covers one showing: after this, CanShowContent is false until Loaded is called
        // again.
        loaded = false;
        callbacks.Deliver(() => ShowDelegate?.OnAdvertisingFinished(skipped));
    }
}
