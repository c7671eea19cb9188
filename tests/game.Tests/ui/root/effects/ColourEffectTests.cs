/*
 * Exercises three colour effects on UI graphics: group saturation with its enabling control, hue
 * and contrast adjustment, and a moving glare. Each test builds its elements under the canvas of a
 * fresh MvvmScene, sets properties, steps the scene so that the effect can apply them, and then
 * reads back material values or text colours. Expected colours are compared as strings, so they
 * match at printed precision.
 */
using System.Numerics;
using Game.Tests.Mvvm.Binder;
using Platform.Engine;
using Trn.UI;

namespace Game.Tests.Ui.Root.Effects;

public sealed class ColourEffectTests : IDisposable
{
    private static readonly int SaturationId = Shader.PropertyToID("_Saturation");

    private readonly MvvmScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private T Ui<T>(string name, SceneObject? parent = null)
        where T : Component, new() => SceneObject.CreateUI(_scene.Runtime, name, (parent ?? _scene.Canvas).transform).AddComponent<T>();

    /// <summary>
    /// Builds a group over a pure red text and an image. The holder stays inactive until graphics
    /// and material are assigned, so the component first becomes active with both in place; the
    /// step then applies the starting saturation.
    /// </summary>
    private (UISaturateGroup Group, Text Text, Image Image) SaturateGroup()
    {
        var text = Ui<Text>("Text");
        text.color = new Color(1f, 0f, 0f, 1f);
        var image = Ui<Image>("Image");
        var holder = SceneObject.CreateUI(_scene.Runtime, "Group", _scene.Canvas.transform);
        holder.SetActive(false);
        var group = holder.AddComponent<UISaturateGroup>();
        group.graphics = [text, image];
        group.material = new Material("Saturate");
        holder.SetActive(true);
        _scene.Step();
        return (group, text, image);
    }

    /// <summary>
    /// Pure red has a grey value of 0.3. At 0.5 the red channel is 0.3 + 0.7 · 0.5 = 0.65 and the
    /// others are 0.3 · 0.5 = 0.15. At 1.5 the text stays pure red, while the material still
    /// receives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.3f, 0.3f)]
    [InlineData(0.5f, 0.65f, 0.15f, 0.15f)]
    [InlineData(1.5f, 1f, 0f, 0f)]
    public void Texts_mix_toward_grey_and_the_material_gets_the_unclamped_saturation(float saturation, float r, float g, float b)
    {
        var (group, text, image) = SaturateGroup();
        Assert.Same(group.groupMaterial, image.material);
        Assert.True(group.groupMaterial.IsKeywordEnabled("_UI_SATURATION_CONTROL"));

        group.saturation = saturation;
        _scene.Step();

        Assert.Equal(saturation, group.groupMaterial.GetFloat(SaturationId));
        Assert.Equal(new Color(r, g, b, 1f).ToString(), text.color.ToString());
    }

    /// <summary>
    /// The group starts at 1. A move of 0.005 is dropped and the material keeps 1, whereas a move
    /// of about 0.01 gets through.
    /// </summary>
    [Theory]
    [InlineData(0.995f, 1f)]
    [InlineData(0.99f, 0.99f)]
    public void A_change_below_a_hundredth_is_not_applied(float saturation, float applied)
    {
        var (group, _, _) = SaturateGroup();
        group.saturation = saturation;
        _scene.Step();
        Assert.Equal(applied, group.groupMaterial.GetFloat(SaturationId));
    }

    [Fact]
    public void The_control_switches_the_group_with_its_enablement()
    {
        var (group, text, _) = SaturateGroup();
        var control = group.sceneObject.AddComponent<UISaturateGroupControl>();
        // The control is switched off before it gets its target, then cycled on and off, so both
        // transitions run with the group assigned. Ending disabled must leave saturation at 0,
        // which turns the red text to 0.3 grey.
        control.enabled = false;
        control.targetSaturateGroup = group;
        control.enabled = true;
        control.enabled = false;
        _scene.Step();
        Assert.Equal(0f, group.saturation);
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1f).ToString(), text.color.ToString());
    }

    private HSV Hsv(Texture2D? texture)
    {
        var image = Ui<RawImage>("Raw");
        image.texture = texture;
        var hsv = image.sceneObject.AddComponent<HSV>();
        hsv.sprite = image;
        hsv.material = new Material("HSV");
        return hsv;
    }

    [Fact]
    public void Hue_180_rotates_the_colour_matrix_and_contrast_is_squared_percent()
    {
        var hsv = Hsv(Texture2D.whiteTexture);
        hsv.Hue = 180f;
        hsv.Contrast = 100f;
        _scene.Step();

        Assert.Same(hsv.work, hsv.sprite!.material);
        // At 180° the cosine is −1 and the sine 0, so the first row is 0.299 − 0.701, 2 · 0.587
        // and 2 · 0.114.
        Assert.Equal(-0.402f, hsv.row1.X, 3);
        Assert.Equal(1.174f, hsv.row1.Y, 3);
        Assert.Equal(0.228f, hsv.row1.Z, 3);
        var contrast = Shader.PropertyToID("_Contrast");
        // Contrast 100 gives (1 + 100/100)² = 4 and 0 gives 1. At −100 the result is 0.0001, the
        // square of 0.01, and not zero.
        Assert.Equal(4f, hsv.work!.GetFloat(contrast), 4);
        hsv.Contrast = -100f;
        _scene.Step();
        Assert.Equal(0.0001f, hsv.work.GetFloat(contrast), 6);
        hsv.Contrast = 0f;
        _scene.Step();
        Assert.Equal(1f, hsv.work.GetFloat(contrast), 6);
    }

    [Fact]
    public void Hsv_on_an_image_without_texture_makes_no_material()
    {
        var hsv = Hsv(null);
        var own = hsv.sprite!.material;
        _scene.Step(2);
        Assert.Null(hsv.work);
        Assert.Same(own, hsv.sprite.material);
    }

    [Fact]
    public void The_glare_moves_by_frame_time_times_speed()
    {
        var id = Shader.PropertyToID("_LinearGlareSecondaryParams");
        var template = new Material("Glare");
        template.SetVector(id, new Vector4(1f, 2f, 0f, 3f));
        var image = Ui<Image>("Glare");
        image.sceneObject.SetActive(false);
        var glare = image.sceneObject.AddComponent<UIGlareEffect>();
        glare.materialGlare = template;
        glare.speed = 3f;
        image.sceneObject.SetActive(true);
        _scene.Step(30);

        Assert.NotSame(template, image.material);
        var p = image.material.GetVector(id);
        // Thirty steps at speed 3 add up to 1.5, which is half a second of frame time. Only Z
        // moves, and it moves on a copy, so the template keeps its 0.
        Assert.Equal(1.5f, p.Z, 3);
        Assert.Equal((1f, 2f, 3f), (p.X, p.Y, p.W));
        Assert.Equal(0f, template.GetVector(id).Z);
    }
}
