using Platform.Engine;

namespace Trn.Kap.Meta.Model;

/// <summary>The presenter the meta scope makes: the mock off mobile devices.</summary>
public static class AdsVideoPresenters
{
    /// <summary>
    /// The factory for the platform. The ad-mediation SDK of mobile devices is not part of this build, so
    /// the (desktop-answered) Android platform gets the mock as well, with a warning.
    /// </summary>
    public static AdsVideoLoaderFactory ForPlatform(RuntimePlatform platform) => _ =>
    {
        if (platform == RuntimePlatform.Android)
        {
            EngineLog.LogWarning("The ad-mediation SDK is not part of this build: rewarded videos use the mock presenter");
        }

        return new CvaVideoPresenterMock();
    };
}
