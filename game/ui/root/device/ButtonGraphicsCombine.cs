using Platform.Engine;
using Platform.Reactive;

namespace Trn.PackagesEx.UIControls;

/// <summary>
/// The target graphic of a button made of several images: it draws nothing itself, passes every colour cross-fade on
/// to its images and remembers the last one, so that it can be applied again at once.
/// </summary>
public sealed class ButtonGraphicsCombine : Graphic
{
    private ReactiveProperty<ButtonGraphicsCombineCrossFadeData> _lastCrossFadeColorDataRX = new(ButtonGraphicsCombineCrossFadeData.empty);

    /// <summary>The graphics that follow the cross-fades; entries may be empty.</summary>
    public Graphic?[] images { get; set; } = [];

    public IReadOnlyReactiveProperty<ButtonGraphicsCombineCrossFadeData> lastCrossFadeColorDataRX => _lastCrossFadeColorDataRX;

    public override void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        base.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha);
        foreach (var image in images)
        {
            image?.CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha);
        }

        _lastCrossFadeColorDataRX.Value = new ButtonGraphicsCombineCrossFadeData(true, targetColor, duration, ignoreTimeScale, useAlpha);
    }

    /// <summary>Applies the last recorded tint again at once, to itself and every image; nothing before the first.</summary>
    public void TryRestoreCrossFadeColor()
    {
        var last = _lastCrossFadeColorDataRX.Value;
        if (last.hasData)
        {
            CrossFadeColor(last.targetColor, 0f, true, last.useAlpha);
        }
    }

    /// <summary>A clone records cross-fades of its own.</summary>
    protected override void Awake() => _lastCrossFadeColorDataRX = new(ButtonGraphicsCombineCrossFadeData.empty);

    protected override void OnDestroy() => _lastCrossFadeColorDataRX.Dispose();

    /// <summary>Nothing of its own to draw: the images show the button.</summary>
    protected override void OnPopulateMesh(VertexHelper vertices)
    {
    }
}
