/*
 * Builds small scenes with the saturation, hue and glare effects and with the world sprite
 * renderers, and compares each rendered screen with a named picture through
 * ScreenSession.AssertLooksLike. Each test opens its own ScreenSession and disposes it at the end,
 * so no scene carries over to another test. Title, Element and Label build the UI parts, and all
 * of them place their objects through Place, which measures from the parent's top left corner.
 * Effects and mesh renderers that must start fully configured are added to an inactive object,
 * filled in, and only then activated.
 */
using System.Numerics;
using Platform.Engine;
using Trn.UI;

namespace Desktop.Tests.Ui.Root.Effects;

[Collection(WindowCollection.Name)]
public sealed class ShaderEffectsScreensTests
{
    private static readonly Color TextColor = new(0.961f, 0.969f, 0.98f);
    private static readonly Color Backdrop = new(0.043f, 0.075f, 0.169f);

    [WindowFact]
    public void A_saturate_group_greys_its_images_and_text_at_zero_half_and_full()
    {
        using var screen = new ScreenSession();
        Title(screen, "Saturation");
        var groups = new List<UISaturateGroup>();
        float[] levels = [0f, 0.5f, 1f];
        for (var i = 0; i < levels.Length; i++)
        {
            // The step of 400 against a width of 360 leaves a gap of 40: the columns begin at x
            // 60, 460 and 860.
            var column = Element(screen.Canvas.transform, "Column " + i, new Vector2(60 + i * 400, -120), new Vector2(360, 520), "common/panel", Color.white);
            var star = Element(column, "Star", new Vector2(40, -40), new Vector2(128, 128), "meshfx/star", Color.white);
            var dial = Element(column, "Dial", new Vector2(192, -40), new Vector2(128, 128), "meshfx/dial", Color.white);
            var button = Element(column, "Button", new Vector2(40, -220), new Vector2(280, 80), "common/button", new Color(0.227f, 0.482f, 0.835f));
            // The format drops a trailing zero, so the captions end in 0, 0.5 and 1. The caption
            // is part of the compared picture, and changing the format changes the picture too.
            var label = Label(column, "Label", new Vector2(40, -340), new Vector2(280, 60), $"Saturation {levels[i]:0.#}", 30);
            label.color = new Color(0.949f, 0.6f, 0.29f);
            // The column is switched off before the group is added and switched on after its
            // graphics, material and level are set, so that whatever the group does on activation
            // finds complete fields. Activating earlier would start it with an empty set-up.
            column.sceneObject.SetActive(false);
            var group = column.sceneObject.AddComponent<UISaturateGroup>();
            group.graphics = [star.GetComponent<Image>()!, dial.GetComponent<Image>()!, button.GetComponent<Image>()!, label];
            group.material = new Material(Shader.Find("UI/Saturate")!);
            group.saturation = levels[i];
            column.sceneObject.SetActive(true);
            groups.Add(group);
        }

        screen.AssertLooksLike("effects_saturate");
        // Reads the level back from the group's own groupMaterial, not from the material assigned
        // above, so it checks that the value 0 reached the shader property as well as the picture.
        Assert.Equal(0f, groups[0].groupMaterial.GetFloat(Shader.PropertyToID("_Saturation")));
    }

    [WindowFact]
    public void Hue_180_turns_the_picture_to_its_opposite_colours()
    {
        using var screen = new ScreenSession();
        Title(screen, "Hue 180");
        var dial = Resources.Load<Sprite>("pictures/meshfx/dial")!;
        // A null hue means that the element gets no HSV component at all, so the left picture
        // shows the untouched colours for comparison with the turned one.
        foreach (var (name, x, hue) in new[] { ("Plain", 200f, (float?)null), ("Turned", 720f, 180f) })
        {
            var element = SceneObject.CreateUI(screen.Runtime, name, screen.Canvas.transform);
            Place(element.rectTransform!, new Vector2(x, -180), new Vector2(360, 360));
            // A RawImage draws a texture, not a sprite, so the sprite's texture is passed together
            // with its uvRect. Without the rectangle the whole texture would be drawn, even where
            // the sprite covers only a part of it.
            var raw = element.AddComponent<RawImage>();
            (raw.texture, raw.uvRect, raw.raycastTarget) = (dial.texture, dial.uvRect, false);
            if (hue is { } turn)
            {
                var hsv = element.AddComponent<HSV>();
                (hsv.sprite, hsv.material, hsv.Hue) = (raw, new Material(Shader.Find("UI/HSV")!), turn);
            }
        }

        screen.AssertLooksLike("effects_hsv");
    }

    [WindowFact]
    public void The_glare_band_stands_where_its_position_has_moved_to()
    {
        using var screen = new ScreenSession();
        Title(screen, "Glare");
        // Both panels use the same vector except for z, which is 0.2 in one and 0.85 in the other,
        // so a difference in where the band stands comes from z alone.
        var id = Shader.PropertyToID("_LinearGlareSecondaryParams");
        foreach (var (name, x, z) in new[] { ("Early", 120f, 0.2f), ("Later", 680f, 0.85f) })
        {
            var panel = Element(screen.Canvas.transform, name, new Vector2(x, -200), new Vector2(480, 240), "common/button", new Color(0.957f, 0.639f, 0f));
            var template = new Material(Shader.Find("UI/Glare")!);
            template.SetVector(id, new Vector4(0.12f, 0.6f, z, 0.45f));
            // Same order as in the saturation test: the template and the speed are in place before
            // the glare is first activated. The speed is 0 so that the band stays at the z given
            // here and the picture does not depend on elapsed time.
            panel.sceneObject.SetActive(false);
            var glare = panel.sceneObject.AddComponent<UIGlareEffect>();
            (glare.materialGlare, glare.speed) = (template, 0f);
            panel.sceneObject.SetActive(true);
            // The label is 80 high and starts 80 below the top of a panel 240 high, which leaves
            // 80 under it and centres the text.
            Label(panel, "Label", new Vector2(0, -80), new Vector2(480, 80), $"z = {z:0.00}", 36, TextAnchor.MiddleCenter).color = new Color(0.106f, 0.106f, 0.106f);
        }

        screen.AssertLooksLike("effects_glare");
    }

    [WindowFact]
    public void Plain_sliced_radial_and_counter_sprites_draw_in_the_world()
    {
        using var screen = new ScreenSession();
        var camera = new SceneObject(screen.Runtime, "Camera").AddComponent<Camera>();
        // The sprites stand at z 0, ten units from the camera. The projection is orthographic, so
        // this distance does not change their size on the screen.
        camera.transform.position = new Vector3(0f, 0f, -10f);
        (camera.orthographic, camera.orthographicSize, camera.clearFlags, camera.backgroundColor) = (true, 3f, CameraClearFlags.SolidColor, Backdrop);
        var unlit = new Material(Shader.Find("Sprites/Unlit")!);
        Sprite Picture(string name) => Resources.Load<Sprite>("pictures/meshfx/" + name)!;
        // Builds one world object around a renderer of type T. The mesh filter and the mesh
        // renderer are added before T, and configure runs while the object is still inactive, so T
        // is activated with its neighbours and its fields ready. The renderer is returned for
        // callers that change it later, as the counter does.
        T Renderer<T>(string name, Vector3 position, Action<T> configure)
            where T : BaseCustomMeshRenderer, new()
        {
            var holder = new SceneObject(screen.Runtime, name);
            holder.transform.position = position;
            holder.transform.localScale = Vector3.One * 1.6f;
            holder.SetActive(false);
            holder.AddComponent<MeshFilter>();
            holder.AddComponent<MeshRenderer>().sharedMaterial = unlit;
            var renderer = holder.AddComponent<T>();
            configure(renderer);
            holder.SetActive(true);
            return renderer;
        }

        Renderer<SimpleSpriteRenderer>("Plain", new Vector3(-4f, 0f, 0f), r => r._sprite = Picture("star"));
        Renderer<SimpleSpriteRenderer>("Sliced", new Vector3(-1.4f, 0f, 0f), r =>
            (r._sprite, r._mode, r._slicedWidth, r._slicedHeight) = (Picture("frame"), SpriteMode.Sliced, 2.2f, 1.4f));
        // A fill of 0.25 shows a quarter of the dial, which is 90 of its 360 degrees.
        Renderer<SimpleSpriteRenderer>("Radial", new Vector3(1.3f, 0f, 0f), r =>
            (r._sprite, r._mode, r._fillAmount) = (Picture("dial"), SpriteMode.Radial360Filled, 0.25f));
        var counter = Renderer<SpritesCounter>("Counter", new Vector3(3.8f, 0f, 0f), r =>
        {
            // Entry d holds the picture of digit d, so the array must stay in the order 0 to 9 for
            // the index and the digit to agree.
            r._digits = Enumerable.Range(0, 10).Select(d => (Sprite?)Picture($"digit_{d}")).ToArray();
            (r._spacing, r._scale, r._alignment, r.color) = (0.02f, 0.75f, Alignment.AlignCenter, new Color(1f, 0.784f, 0.239f));
        });
        // Set after activation, so the counter has to rebuild itself for a new number. 1205 has
        // four different digits, with a zero inside the number.
        counter.count = 1205;
        // Repeats the heading that Title makes but leaves out its full-screen background image, as
        // the camera's clear colour fills the screen in this test.
        Label(screen.Canvas.transform, "Title", new Vector2(24, -20), new Vector2(1000, 60), "Sprite renderers", 40).fontStyle = FontStyle.Bold;

        screen.AssertLooksLike("effects_sprite_renderers");
    }

    private static void Title(ScreenSession screen, string text)
    {
        var background = Element(screen.Canvas.transform, "Background", Vector2.Zero, new Vector2(ScreenSession.Width, ScreenSession.Height), "common/background",
            Color.white);
        // The first sibling is drawn first, so the background stays behind everything on the
        // canvas, whatever was added before this call.
        background.SetAsFirstSibling();
        Label(screen.Canvas.transform, "Title", new Vector2(24, -20), new Vector2(1000, 60), text, 40).fontStyle = FontStyle.Bold;
    }

    /// <summary>
    /// Both anchors and the pivot sit at the parent's top left corner. A position of (24, -20)
    /// therefore means 24 to the right and 20 down, and because the anchors coincide, sizeDelta is
    /// the plain width and height.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        (rect.anchoredPosition, rect.sizeDelta) = (position, size);
    }

    /// <summary>
    /// Creates an Image under the parent, with the sprite path taken relative to "pictures/". A
    /// sprite with a border is drawn sliced, so its corners keep their shape at any size; one
    /// without a border is simply stretched.
    /// </summary>
    private static Transform Element(Transform parent, string name, Vector2 position, Vector2 size, string sprite, Color color)
    {
        var element = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent);
        Place(element.rectTransform!, position, size);
        var image = element.AddComponent<Image>();
        var picture = Resources.Load<Sprite>("pictures/" + sprite)!;
        (image.sprite, image.type, image.color, image.raycastTarget) = (picture, picture.border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced, color, false);
        return element.transform;
    }

    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string text, float fontSize, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var element = SceneObject.CreateUI(parent.sceneObject.Runtime, name, parent);
        Place(element.rectTransform!, position, size);
        var label = element.AddComponent<Text>();
        (label.text, label.fontSize, label.color, label.alignment, label.raycastTarget) = (text, fontSize, TextColor, alignment, false);
        return label;
    }
}
