namespace Trn.FANUtils;

/// <summary>The ad network's helpers: the advertiser-tracking switch, which has no effect in this build.</summary>
public static class FANUtils
{
    public static void SetAdvertiserTrackingEnabled(bool enabled) => TarnfoldFANUtilsSetAdvertiserTrackingEnabled(enabled);

    // The native switch of the phone builds; nothing to call here.
    private static void TarnfoldFANUtilsSetAdvertiserTrackingEnabled(bool enabled)
    {
    }
}
