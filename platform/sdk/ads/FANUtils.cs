namespace Platform.Sdk;

/// <summary>The ads network's helpers; advertiser tracking has no effect in this build.</summary>
public static class FANUtils
{
    public static void SetAdvertiserTrackingEnabled(bool enabled)
    {
    }
}
