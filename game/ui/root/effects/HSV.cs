using System.Numerics;
using Platform.Engine;

namespace Trn.UI;

/// <summary>
/// Applies hue, saturation, value, contrast and brightness to a raw image through a copy of the colour material, made
/// once the image has a texture; the shader's values are written only when an input changed.
/// </summary>
public sealed class HSV : Behaviour
{
    private static readonly int Row1Id = Shader.PropertyToID("_Row1");
    private static readonly int Row2Id = Shader.PropertyToID("_Row2");
    private static readonly int Row3Id = Shader.PropertyToID("_Row3");
    private static readonly int ContrastId = Shader.PropertyToID("_Contrast");
    private static readonly int BrightnessId = Shader.PropertyToID("_Brightness");
    private static readonly int FactorId = Shader.PropertyToID("_Factor");

    public RawImage? sprite;
    public Material? material;
    public float Hue;
    public float Saturate = 1f;
    public float Value = 1f;
    public float Contrast;
    public float Brightness;
    public float Factor = 1f;

    private Material? _work;
    private Vector4 _row1;
    private Vector4 _row2;
    private Vector4 _row3;
    private float _h = float.MinValue;
    private float _s = float.MinValue;
    private float _v = float.MinValue;
    private float _b = float.MinValue;
    private float _c = float.MinValue;
    private float _f = float.MinValue;

    public Color color
    {
        get => sprite?.color ?? Color.white;
        set
        {
            if (sprite is not null)
            {
                sprite.color = value;
            }
        }
    }

    public Vector4 row1 => _row1;

    /// <summary>The private material copy, once made.</summary>
    public Material? work => _work;

    /// <summary>Makes the material copy for the image's texture when there is a template, an image and a texture.</summary>
    public void InitMaterial()
    {
        if (material is null || _work is not null || sprite is null || sprite.texture is not { } texture)
        {
            return;
        }

        _work = new Material(material) { name = material.name + " (HSV)" };
        _work.mainTexture = texture;
        sprite.material = _work;
    }

    /// <summary>The colour matrix of a hue rotation by H degrees with saturation S and value V.</summary>
    public void UpdateTransformHSV(float H, float S, float V)
    {
        var u = V * S * MathF.Cos(H * 3.1415927f / 180f);
        var w = V * S * MathF.Sin(H * 3.1415927f / 180f);
        _row1 = new Vector4(0.299f * V + 0.701f * u + 0.168f * w, 0.587f * V - 0.587f * u + 0.330f * w, 0.114f * V - 0.114f * u - 0.497f * w, 0f);
        _row2 = new Vector4(0.299f * V - 0.299f * u - 0.328f * w, 0.587f * V + 0.413f * u + 0.035f * w, 0.114f * V - 0.114f * u + 0.292f * w, 0f);
        _row3 = new Vector4(0.299f * V - 0.300f * u + 1.25f * w, 0.587f * V - 0.588f * u - 1.05f * w, 0.114f * V + 0.886f * u - 0.203f * w, 0f);
    }

    public void UpdateUniform(Material? target)
    {
        if (target is null)
        {
            return;
        }

        target.SetVector(Row1Id, _row1);
        target.SetVector(Row2Id, _row2);
        target.SetVector(Row3Id, _row3);
        var contrast = (Contrast + 100f) / 100f;
        target.SetFloat(ContrastId, Math.Clamp(contrast * contrast, 0.0001f, 100f));
        target.SetFloat(BrightnessId, Brightness);
        target.SetFloat(FactorId, Factor);
    }

    /// <summary>True (and the inputs recorded) when any input differs from the one recorded last.</summary>
    public bool HasChanged()
    {
        if (Hue == _h && Saturate == _s && Value == _v && Brightness == _b && Contrast == _c && Factor == _f)
        {
            return false;
        }

        (_h, _s, _v, _b, _c, _f) = (Hue, Saturate, Value, Brightness, Contrast, Factor);
        return true;
    }

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (!HasChanged())
        {
            return;
        }

        InitMaterial();
        if (_work is null)
        {
            return;
        }

        UpdateTransformHSV(Hue, Saturate, Value);
        UpdateUniform(_work);
    }
}
