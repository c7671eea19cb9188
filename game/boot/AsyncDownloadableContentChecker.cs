namespace Trn.Kap.Meta;

/// <summary>Runs the content check (asset bundles and localization) for an A/B-test resolution.</summary>
public delegate Task AsyncDownloadableContentChecker(Dictionary<string, string> abTestingResolution);
