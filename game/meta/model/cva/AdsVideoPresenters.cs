using Platform.Engine;

namespace Trn.Kap.Meta.Model;

/// <summary>The presenter the meta scope makes: the ad-mediation SDK's on phones, the mock elsewhere.</summary>
public static class AdsVideoPresenters
{
    /// <param name="userId">The player id the ad-mediation SDK is given.</param>
    /// <param name="appKey">The ad-mediation SDK's application key.</param>
    public static AdsVideoLoaderFactory ForPlatform(RuntimePlatform platform, ITestDeviceMarker testDeviceMarker, string userId, string appKey) =>
        callbacks => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer
            ? new IronSourceVideoPresenter(callbacks, testDeviceMarker, userId, appKey)
            : new CvaVideoPresenterMock();
}
