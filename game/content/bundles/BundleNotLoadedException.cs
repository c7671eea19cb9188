/*
 * BundleHandler.bundle throws it while no engine bundle is held.
 */
namespace Trn.AssetManager;

public sealed class BundleNotLoadedException(BundleState bundleState) : BundleStateException(bundleState, BundleState.Loaded);
