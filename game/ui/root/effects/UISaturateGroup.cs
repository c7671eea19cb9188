using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Greys a group of graphics by a saturation value: the non-text members share a copy of the group material with
/// "_Saturation" set; texts are mixed toward grey from the colours they had when the group was made.
/// </summary>
public sealed class UISaturateGroup : Behaviour
{
    private static readonly int _saturationPropertyId = Shader.PropertyToID("_Saturation");

    public Graphic[] graphics = [];
    public float saturation = 1f;
    public Material? material;

    private float _saturate = -1f;
    private Material _material = new("UISaturateGroup");
    private List<TextEntry> _textFields = [];

    /// <summary>The group's material copy.</summary>
    public Material groupMaterial => _material;

    /// <summary>Makes the material copy with "_UI_SATURATION_CONTROL" on, gives it to the non-text members and records the texts' colours.</summary>
    public void Reset()
    {
        _material = material is null ? new Material("UISaturateGroup") : new Material(material) { name = material.name + " (Saturate)" };
        _material.EnableKeyword("_UI_SATURATION_CONTROL");
        _textFields = [];
        foreach (var graphic in graphics)
        {
            if (graphic is Text text)
            {
                _textFields.Add(new TextEntry(text, text.color));
            }
            else if (graphic is not null)
            {
                graphic.material = _material;
            }
        }
    }

    /// <summary>Applies the saturation unless it is within 0.01 of the one applied last and not forced.</summary>
    public void SetSaturation(float value, bool forced)
    {
        // Rounded so that a change of a hundredth counts despite float steps (1 − 0.99 is just below 0.01 in floats).
        if (MathF.Round(Math.Abs(_saturate - value), 5) < 0.01f && !forced)
        {
            return;
        }

        _saturate = value;
        _material.SetFloat(_saturationPropertyId, value);
        var v = Math.Clamp(value, 0f, 1f);
        foreach (var entry in _textFields)
        {
            var grey = ColorToGrayScale(entry.color);
            var c = entry.color;
            entry.text.color = new Color(grey.r + v * (c.r - grey.r), grey.g + v * (c.g - grey.g), grey.b + v * (c.b - grey.b), c.a);
        }
    }

    /// <summary>(y, y, y, a) with y = 0.3 r + 0.59 g + 0.11 b.</summary>
    public static Color ColorToGrayScale(Color color)
    {
        var y = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
        return new Color(y, y, y, color.a);
    }

    protected override void Awake() => Reset();

    protected override void Update() => SetSaturation(saturation, false);

    private readonly record struct TextEntry(Text text, Color color);
}
