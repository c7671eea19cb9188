/*
 * Holds device facts as settable values, counts tracking requests and answers each through the
 * callbacks object with the preset status.
 */
namespace Platform.Sdk;

/// <summary>The SDK's device object: facts of the device and the tracking authorisation.</summary>
public sealed class PskDevice(SdkCallbacks callbacks)
{
    public bool ShouldShowTrackingAuthorizationDialog { get; set; }

    public string Country { get; set; } = "US";

    public string Platform { get; set; } = "desktop";

    public string Model { get; set; } = "desktop";

    public int trackingRequests { get; private set; }

    public PskTrackingStatus trackingAnswer { get; set; } = PskTrackingStatus.Denied;

    public void RequestTrackingAuthorization(Action<PskTrackingStatus> completion)
    {
        trackingRequests++;
        // Read before delivery, so a later change to trackingAnswer does not alter this answer.
        var answer = trackingAnswer;
        callbacks.Deliver(() => completion(answer));
    }
}
