/*
 * Builds a small demonstration scene in code, with no template to load. Build places the camera
 * and the primitives, lays a canvas over them and finally adds the sounds. AddPrimitive and
 * AddLabel return the component they create, so the caller can attach behaviours or set text
 * afterwards. Nothing is kept here: a second call would add a second set of objects.
 */
using System.Numerics;
using Platform.Engine;

namespace Desktop;

/// <summary>The scene shown until the start-up flow has an entry scene: a ground plane, a few primitives, the build's version and a music loop.</summary>
public static class PlaceholderScene
{
    public static void Build(Runtime runtime)
    {
        AddCamera(runtime);
        AddPrimitive(runtime, "Ground", PrimitiveType.Plane, Vector3.Zero, new Color(0.35f, 0.55f, 0.3f));
        // The height is half the scale, 0.75 for 1.5, so a shape one unit high and centred on its
        // origin rests on the ground at height 0.
        AddPrimitive(runtime, "Cube", PrimitiveType.Cube, new Vector3(-2.5f, 0.75f, 0f), new Color(0.85f, 0.2f, 0.2f), 1.5f)
            .sceneObject.AddComponent<Spin>();
        AddPrimitive(runtime, "Sphere", PrimitiveType.Sphere, new Vector3(0f, 0.75f, 1f), new Color(0.25f, 0.45f, 0.9f), 1.5f);
        AddPrimitive(runtime, "Cylinder", PrimitiveType.Cylinder, new Vector3(2.5f, 1f, 0f), new Color(0.95f, 0.8f, 0.2f));
        AddOverlay(runtime);
        PlaceholderSounds.Add(runtime);
    }

    private static void AddCamera(Runtime runtime)
    {
        var camera = new SceneObject(runtime, "Camera").AddComponent<Camera>();
        camera.backgroundColor = new Color(0.55f, 0.75f, 0.95f);
        camera.transform.localPosition = new Vector3(0f, 4f, -9f);
        // The rotation takes radians: 20 degrees about the X axis is about 0.349.
        camera.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 20f * MathF.PI / 180f);
    }

    private static PrimitiveRenderer AddPrimitive(Runtime runtime, string name, PrimitiveType type, Vector3 position, Color color, float scale = 1f)
    {
        var primitive = new SceneObject(runtime, name).AddComponent<PrimitiveRenderer>();
        primitive.primitive = type;
        primitive.color = color;
        primitive.transform.localPosition = position;
        primitive.transform.localScale = new Vector3(scale);
        return primitive;
    }

    /// <summary>A canvas in the top-left corner: a translucent panel with the version and the back-key counter.</summary>
    private static void AddOverlay(Runtime runtime)
    {
        var canvas = SceneObject.CreateUI(runtime, "Overlay");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();

        var panel = SceneObject.CreateUI(runtime, "Version panel", canvas.transform).AddComponent<Image>();
        // The vertical axis points up, so a negative offset moves down: the panel starts 16 units
        // right of and 16 below the canvas corner.
        Place(panel.rectTransform, new Vector2(16f, -16f), new Vector2(420f, 84f));
        panel.color = new Color(0f, 0f, 0f, 0.55f);

        var version = AddLabel(runtime, panel.transform, "Version", new Vector2(12f, -6f), 28f);
        version.text = $"Version {ShortVersion(runtime.Application.version)}";

        // The version label starts at -6 and is 28 * 1.3 = 36.4 high, ending at -42.4. This one
        // starts at -46 and ends at -74.6, inside the panel's 84; larger fonts need new offsets.
        var back = AddLabel(runtime, panel.transform, "Back key", new Vector2(12f, -46f), 22f);
        // The counter looks for a Text on its own scene object, so it has to be added to the
        // label's object and not to the panel.
        back.sceneObject.AddComponent<BackKeyCounter>();
    }

    /// <summary>Anchors the element's top-left corner at the parent's, offset by the position.</summary>
    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        // UnitY is (0, 1), the top-left corner in anchor coordinates. Both anchors must be the
        // same point for sizeDelta to be the element's actual size; with anchors apart it would be
        // added to the distance between them.
        rect.anchorMin = Vector2.UnitY;
        rect.anchorMax = Vector2.UnitY;
        rect.pivot = Vector2.UnitY;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }

    /// <summary>The version with its source revision cut to a short hash: "1.0.0+0123abcd…" shows as "1.0.0+0123abc".</summary>
    private static string ShortVersion(string version)
    {
        var plus = version.IndexOf('+');
        // Keeps the plus sign and seven characters after it: in "1.0.0+0123abcd" the plus is at 5
        // and the length 14 exceeds 13, so the first 13 characters stay. A version without a plus,
        // or with at most seven characters after it, is returned whole.
        return plus >= 0 && version.Length > plus + 8 ? version[..(plus + 8)] : version;
    }

    private static Text AddLabel(Runtime runtime, Transform parent, string name, Vector2 position, float size)
    {
        var label = SceneObject.CreateUI(runtime, name, parent).AddComponent<Text>();
        Place(label.rectTransform, position, new Vector2(400f, size * 1.3f));
        label.fontSize = size;
        label.color = Color.white;
        // Lets a text wider than the 400 units of its box run on in one line instead of wrapping
        // into the label below.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }
}
