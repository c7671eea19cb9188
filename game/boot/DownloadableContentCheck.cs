using Orn.DI;
using Trn.Kap.Meta;
using Trn.Zun;

namespace Trn.Ost;

/// <summary>The start-up content check: asset bundles and localization, only when the A/B tests name a bundles address.</summary>
public static class DownloadableContentCheck
{
    public const string BundlesKey = "bundlesBaseUrl";

    public static AsyncDownloadableContentChecker Bind(IScope scope) => abTestingResolution =>
        abTestingResolution.ContainsKey(BundlesKey)
            ? scope.Resolve<IAssetDownloadProcessProvider>().Download(abTestingResolution)
            : Task.CompletedTask;
}
