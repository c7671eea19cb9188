namespace Platform.Engine;

/// <summary>How a content size fitter sizes its element along an axis.</summary>
public enum FitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
