using Platform.Engine;

namespace Trn.PackagesEx.UIControls;

/// <summary>One recorded colour cross-fade of a <see cref="ButtonGraphicsCombine"/>.</summary>
public readonly record struct ButtonGraphicsCombineCrossFadeData(bool hasData, Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
{
    /// <summary>No cross-fade yet: white, no duration, both flags off.</summary>
    public static ButtonGraphicsCombineCrossFadeData empty => new(false, Color.white, 0f, false, false);
}
