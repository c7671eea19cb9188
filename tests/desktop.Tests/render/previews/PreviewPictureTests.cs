/*
 * Compares rendered pictures of the 3D hero previews with stored ones. Each test opens a
 * ScreenSession with a fixed frame step, builds panels holding raw images on its canvas, attaches
 * a preview component with its templates and outline material, and ends in AssertLooksLike, which
 * names the picture to match. Panel and RawImageIn build the shared frame. The first test also
 * puts a camera, a light and a floor in the main scene, so that anything leaking from there into a
 * preview would change the picture.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Ost;

namespace Desktop.Tests.Render.Previews;

/// <summary>
/// Tests in one xUnit collection run one after another, so the classes that share this name do not
/// open their windows at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PreviewPictureTests
{
    private static readonly string[] Heroes = ["knight", "paladin", "hunter", "ranger", "druid", "sorcerer", "dummy"];

    // The previews animate: each frame is stepped by a 240th of a second, however long a loaded machine takes to draw it.
    private const float FrameTime = 1f / 240f;

    [WindowFact]
    public void Every_heroes_ui_model_shows_in_a_raw_image_lit_by_its_own_lights_whatever_the_scene_camera_shows()
    {
        using var screen = new ScreenSession(FrameTime);
        AddSceneUnderWarmRedLight(screen.Runtime);
        for (var i = 0; i < Heroes.Length; i++)
        {
            // Four panels fill the first row and the remaining three the second, which is shifted
            // by 156, half the 312 column pitch, to centre it. Index 4, for example, gives column
            // 0 and row 1, so its panel's upper left corner is at (180, -368).
            var (column, row) = (i % 4, i / 4);
            var panel = Panel(screen, new Vector2(24 + column * 312 + (row == 1 ? 156 : 0), -24 - row * 344), new Vector2(296, 328));
            var image = RawImageIn(panel, new Vector2(280, 312)).AddComponent<Image3D>();
            image._animationTrigger = "Portrait";
            image._outlineMaterial = screen.Runtime.Resources.Load<Material>("materials/previews/outline");
            image.template = screen.Runtime.Resources.Load<ObjectTemplate>("models/ui/" + Heroes[i]);
        }

        screen.AssertLooksLike("hero_ui_models");
    }

    [WindowFact]
    public void A_deck_of_three_heroes_overlaps_with_the_front_hero_drawn_over_the_others()
    {
        using var screen = new ScreenSession(FrameTime);
        // Anchors from zero to one with a zero sizeDelta stretch the picture over the whole
        // canvas. It is created before the panel, so as the earlier sibling it is drawn behind it.
        var background = SceneObject.CreateUI(screen.Runtime, "Background", screen.Canvas.transform).AddComponent<Image>();
        (background.rectTransform.anchorMin, background.rectTransform.anchorMax, background.rectTransform.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        background.sprite = screen.Runtime.Resources.Load<Sprite>("pictures/common/background");
        var panel = Panel(screen, new Vector2(120, -100), new Vector2(1040, 520));
        var rawImage = RawImageIn(panel, new Vector2(1008, 488));
        // The object stays inactive until the scene template and the material are assigned, so the
        // deck does not start up without them.
        rawImage.SetActive(false);
        var deck = rawImage.AddComponent<DeckImage3D>();
        deck._sceneTemplate = screen.Runtime.Resources.Load<ObjectTemplate>("ui/previews/DeckScene");
        deck._outlineMaterial = screen.Runtime.Resources.Load<Material>("materials/previews/outline");
        rawImage.SetActive(true);
        // The count comes first because the placements 0 to 2 filled below must exist by then.
        deck.SetTemplatesCount(3);
        deck.SetTemplateAtPlacement(0, screen.Runtime.Resources.Load<ObjectTemplate>("models/ui/knight"));
        deck.SetTemplateAtPlacement(1, screen.Runtime.Resources.Load<ObjectTemplate>("models/ui/sorcerer"));
        deck.SetTemplateAtPlacement(2, screen.Runtime.Resources.Load<ObjectTemplate>("models/ui/ranger"));

        screen.AssertLooksLike("hero_deck");
    }

    // A scene camera over a floor under a strong red light: none of it may reach the previews.
    private static void AddSceneUnderWarmRedLight(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "Scene Camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.078f, 0.129f, 0.239f);
        camera.transform.position = new Vector3(0f, 6f, -8f);
        camera.transform.rotation = Quaternion.CreateFromYawPitchRoll(0f, 0.6f, 0f);
        var light = new SceneObject(runtime, "Red Light").AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.2f, 0.1f);
        light.intensity = 1.5f;
        light.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.9f, 0f);
        var floor = new SceneObject(runtime, "Floor").AddComponent<PrimitiveRenderer>();
        floor.primitive = PrimitiveType.Plane;
        floor.color = new Color(0.6f, 0.6f, 0.6f);
    }

    private static SceneObject Panel(ScreenSession screen, Vector2 topLeft, Vector2 size)
    {
        var panel = SceneObject.CreateUI(screen.Runtime, "Panel", screen.Canvas.transform);
        // With both anchors and the pivot at the canvas's upper left corner, topLeft is the offset
        // of the panel's own corner, negative Y going down, and sizeDelta is its plain size.
        var rect = panel.rectTransform!;
        (rect.anchorMin, rect.anchorMax, rect.pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        (rect.anchoredPosition, rect.sizeDelta) = (topLeft, size);
        var image = panel.AddComponent<Image>();
        image.sprite = screen.Runtime.Resources.Load<Sprite>("pictures/common/panel");
        image.type = ImageType.Sliced;
        return panel;
    }

    private static SceneObject RawImageIn(SceneObject panel, Vector2 size)
    {
        var imageObject = SceneObject.CreateUI(panel.Runtime, "Preview", panel.transform);
        imageObject.rectTransform!.sizeDelta = size;
        imageObject.AddComponent<RawImage>();
        return imageObject;
    }
}
