/*
 * Reports the actual bundle state, with Downloaded fixed as the expected one.
 */
namespace Trn.AssetManager;

public sealed class BundleNotDownloadedException(BundleState bundleState) : BundleStateException(bundleState, BundleState.Downloaded);
