namespace Trn.AssetManager;

/// <summary>A bundle was not in the state an operation needs.</summary>
public class BundleStateException(BundleState bundleState, BundleState expectedBundleState)
    : Exception($"Bundle state was {bundleState}, expected {expectedBundleState}")
{
    public BundleState bundleState { get; } = bundleState;

    public BundleState expectedBundleState { get; } = expectedBundleState;
}
