/*
 * Creates one video object with the given callbacks and returns it every time.
 */
namespace Platform.Sdk;

/// <summary>The SDK's advertising objects.</summary>
public sealed class PskAdvertising(SdkCallbacks callbacks)
{
    private readonly PskVideoAdvertising _video = new(callbacks);

    public PskVideoAdvertising GetVideo() => _video;
}
