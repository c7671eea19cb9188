using Platform.Engine;

namespace Trn.Ost.UI.Meta;

/// <summary>
/// Moves each graphic's saturation and value from the colour it woke with toward the target's, keeping its own hue;
/// values above 1 are kept and alpha becomes 1.
/// </summary>
public sealed class UITintGroup : Behaviour, IUITintGroup
{
    public Color target = Color.white;
    public Graphic[] graphics = [];
    public float _tint;

    private Dictionary<Graphic, Color>? _colorCache;

    public float tint
    {
        get => _tint;
        set
        {
            _tint = value;
            Rebuild();
        }
    }

    protected override void Awake()
    {
        _colorCache = [];
        foreach (var graphic in graphics)
        {
            if (graphic is not null)
            {
                _colorCache[graphic] = graphic.color;
            }
        }

        Rebuild();
    }

    private void Rebuild()
    {
        if (_colorCache is null)
        {
            return;
        }

        var (_, targetS, targetV) = HsvColor.FromRgb(target);
        var t = Math.Clamp(_tint, 0f, 1f);
        foreach (var (graphic, cached) in _colorCache)
        {
            var (h, s, v) = HsvColor.FromRgb(cached);
            graphic.color = HsvColor.ToRgb(h, s + (targetS - s) * t, v + (targetV - v) * t);
        }
    }
}
