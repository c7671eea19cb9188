namespace Trn.Kap.Meta.Model;

/// <summary>Makes the video presenter of a meta model, which it tells when availability changes.</summary>
public delegate IVideoPresenter AdsVideoLoaderFactory(IMetaCallbacks callbacks);
