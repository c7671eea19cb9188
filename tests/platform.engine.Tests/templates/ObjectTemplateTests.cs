/*
 * Checks that a JSON object template is parsed, instantiated as a tree of scene objects with
 * components, and refused with a telling message when it is broken. Most tests start from the
 * Panel text, either whole or with one piece replaced, and build it under the canvas of a test
 * scene. Paths inside a template link to objects and components of the tree itself, or name
 * resources that the tests first write into the content folder. Component types are known by name
 * only after they are registered, which the static constructor does for the two test types.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Engine.Tests.ui;

namespace Platform.Engine.Tests.templates;

public sealed class ObjectTemplateTests : IDisposable
{
    /// <summary>
    /// Other tests cut pieces out of this text with string.Replace, which changes nothing when the
    /// piece is not found. A change in wording or spacing here must therefore be repeated in the
    /// pieces they search for.
    /// </summary>
    private const string Panel = """
        {
          "name": "Panel",
          "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [-20, -20]},
          "components": [
            {"type": "TemplateProbe", "fields": {
              "count": 3, "label": "hello", "tags": ["a", "b"],
              "other": "Header/Title", "target": "Header", "graphic": "Header/Title", "named": "Header/Title#Box", "icon": "Icons/star",
              "inset": {"left": 2, "right": 3}, "at": {"x": 4}
            }}
          ],
          "children": [
            {"name": "Header", "rect": {"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "sizeDelta": [0, 40]},
             "children": [
               {"name": "Title", "active": false, "rect": {"anchoredPosition": [5, -3], "sizeDelta": [100, 20]},
                "components": [{"type": "Box", "fields": {"raycastTarget": false}}]}
             ]},
            {"name": "Marker", "layer": 9, "transform": {"position": [1, 2, 3], "scale": [2, 2, 2]}}
          ]
        }
        """;

    private readonly UiScene _scene = new();

    /// <summary>
    /// Runs once before the first test of the class; without it the names `TemplateProbe` and `Box`
    /// in the templates would be unknown component types.
    /// </summary>
    static ObjectTemplateTests()
    {
        TemplateComponentTypes.Register(typeof(TemplateProbe));
        TemplateComponentTypes.Register(typeof(Box));
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_fields_of_a_component_type_are_found_throughout_the_tree_without_instantiating()
    {
        var template = ObjectTemplate.Parse(Panel, "UI/Panel");

        // The Box sits on an inactive object two levels down and is found all the same. The fields
        // come back as raw JSON, so no component has to exist.
        Assert.Equal(["false"], template.FieldsOf(typeof(Box)).Select(static fields => fields.GetProperty("raycastTarget").GetRawText()));
        Assert.Equal([3], template.FieldsOf(typeof(TemplateProbe)).Select(static fields => fields.GetProperty("count").GetInt32()));
        Assert.Empty(template.FieldsOf(typeof(Text)));
    }

    // Readied, the components' fields are set through compiled setters instead of reflection.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_instantiates_its_tree_with_components_fields_and_links_twice_independently(bool readied)
    {
        // The templates name this icon, and a missing resource makes instantiating fail; its width
        // of 8 is checked below.
        Write("Icons/star.png", PngHeader(8, 8));
        var template = ObjectTemplate.Parse(Panel, "UI/Panel");
        if (readied)
        {
            template.ReadyComponentFields();
        }

        _scene.Step();

        var first = template.Instantiate(_scene.CanvasObject.transform);
        var second = template.Instantiate(_scene.CanvasObject.transform);

        foreach (var instance in new[] { first, second })
        {
            var probe = instance.GetComponent<TemplateProbe>()!;
            var title = instance.transform.Find("Header/Title")!;
            Assert.Equal("Panel", instance.name);
            Assert.Equal((3, "hello"), (probe.count, probe.label));
            Assert.Equal((2, 3, 4), (probe.inset.left, probe.inset.right, probe.at.x));
            Assert.Equal(["a", "b"], probe.tags);
            // The same path `Header/Title` gives the object, a transform or a component, depending
            // on the type of the field that holds it.
            Assert.Same(title.sceneObject, probe.other);
            Assert.Same(instance.transform.Find("Header"), probe.target);
            Assert.Same(title.sceneObject.GetComponent<Box>(), probe.graphic);
            // `#Box` picks a component by its type name, where `graphic` leaves the choice to the
            // field's type; here both reach the same one.
            Assert.Same(probe.graphic, probe.named);
            Assert.False(probe.graphic!.raycastTarget);
            Assert.False(title.sceneObject.activeSelf);
            Assert.Equal(8, probe.icon!.width);
            // The text holds the count and the name of the target, so plain fields and links alike
            // must be set before the component wakes.
            Assert.Equal("3 Header", probe.sawOnAwake);
            // The anchors span the whole parent, so `sizeDelta` is added to its size: 800 - 20 =
            // 780 and 600 - 20 = 580.
            Assert.Equal(new Vector2(780, 580), instance.rectTransform!.rect.size);
            Assert.Equal(new Vector2(5, -3), title.sceneObject.rectTransform!.anchoredPosition);
            Assert.Equal(new Vector3(1, 2, 3), instance.transform.Find("Marker")!.localPosition);
            Assert.Equal((0, 9), (instance.layer, instance.transform.Find("Marker")!.sceneObject.layer));
            // Marker has a `transform` and no `rect` in the template, so it gets no rect transform
            // even though it lies under a canvas.
            Assert.Null(instance.transform.Find("Marker")!.sceneObject.rectTransform);
        }

        // Instances must not share a list that one of them could change, nor link to each other's
        // objects.
        Assert.NotSame(first.GetComponent<TemplateProbe>()!.tags, second.GetComponent<TemplateProbe>()!.tags);
        Assert.NotSame(first.GetComponent<TemplateProbe>()!.other, second.GetComponent<TemplateProbe>()!.other);
    }

    [Fact]
    public void A_data_asset_named_by_path_is_read_once_with_its_texture_and_shared_by_every_instance()
    {
        Write("Icons/star.png", PngHeader(8, 8));
        Write("Assets/probe.asset", """{"picture": "Icons/star", "size": 4}""");
        var template = ObjectTemplate.Parse("""{"name": "P", "components": [{"type": "TemplateProbe", "fields": {"asset": "Assets/probe"}}]}""", "P");

        var first = template.Instantiate().GetComponent<TemplateProbe>()!.asset!;
        var second = template.Instantiate().GetComponent<TemplateProbe>()!.asset;

        // Unlike the lists and links of an instance, a data asset is one shared object: a change
        // to it through one instance is seen by the others.
        Assert.Same(first, second);
        Assert.Equal((4, 8), (first.size, first.picture!.width));
        var missing = ObjectTemplate.Parse("""{"name": "Q", "components": [{"type": "TemplateProbe", "fields": {"asset": "Assets/none"}}]}""", "Q");
        // Parsing succeeds, and the missing asset comes to light only when the template is
        // instantiated.
        Assert.Contains("no ProbeAsset at the resource path \"Assets/none\"", Assert.ThrowsAny<Exception>(() => missing.Instantiate()).Message);
    }

    [Fact]
    public void Templates_load_by_resource_path_and_may_name_other_templates()
    {
        // The icon gives way to a nested template, so this test needs no image file.
        Write("UI/Panel.template", Panel.Replace("\"icon\": \"Icons/star\"", "\"nested\": \"UI/Row\""));
        Write("UI/Row.template", """{"name": "Row", "rect": {"sizeDelta": [10, 10]}}""");

        var panel = Platform.Engine.Resources.Load<ObjectTemplate>("UI/Panel")!.Instantiate();
        var row = panel.GetComponent<TemplateProbe>()!.nested!.Instantiate(panel.transform);

        // A template goes by its resource path, while the object made from it takes the `name` in
        // the JSON.
        Assert.Equal("UI/Panel", Platform.Engine.Resources.Load<ObjectTemplate>("UI/Panel")!.name);
        Assert.Equal("Row", row.name);
        Assert.Same(panel.transform, row.transform.parent);
        // A template that does not exist is null and no error; only a broken one throws.
        Assert.Null(Platform.Engine.Resources.Load<ObjectTemplate>("UI/None"));
    }

    [Fact]
    public async Task A_template_is_read_once_per_version_of_its_file_also_from_another_thread()
    {
        Write("UI/Row.template", """{"name": "Row", "rect": {"sizeDelta": [10, 10]}}""");
        var first = Platform.Engine.Resources.Load<ObjectTemplate>("UI/Row")!;
        var runtime = _scene.Runtime;

        Assert.Same(first, await Task.Run(() => runtime.Resources.Load<ObjectTemplate>("UI/Row")));
        var file = Path.Combine(runtime.Resources.ContentFolder, "UI", "Row.template");
        File.WriteAllText(file, """{"name": "Wider", "rect": {"sizeDelta": [20, 10]}}""");
        // Moves the file's time on by a second, since two writes in quick succession may carry the
        // same time stamp and the change would then go unnoticed.
        File.SetLastWriteTimeUtc(file, File.GetLastWriteTimeUtc(file).AddSeconds(1));
        var changed = Platform.Engine.Resources.Load<ObjectTemplate>("UI/Row")!;

        Assert.NotSame(first, changed);
        Assert.Equal("Wider", changed.Instantiate().name);
        // The template loaded earlier keeps its old content; only a new load sees the changed
        // file.
        Assert.Equal("Row", first.Instantiate().name);
    }

    [Fact]
    public void A_template_of_controls_wires_their_graphics_and_plays_through_the_pointer()
    {
        // An empty path means the object itself, so `targetGraphic` is the image on Option. A
        // `fadeDuration` of 0 makes the tint change at once, without frames in between, and the
        // check mark takes no raycasts, so the pointer reaches the option behind it.
        const string toggle = """
            {"name": "Option", "rect": {"sizeDelta": [120, 40]}, "components": [
               {"type": "Image", "fields": {"color": {"r": 0.2, "g": 0.4, "b": 0.8, "a": 1}}},
               {"type": "Toggle", "fields": {"targetGraphic": "", "graphic": "Check", "colors": {"normalColor": {"r": 1, "g": 1, "b": 1, "a": 1},
                 "highlightedColor": {"r": 1, "g": 1, "b": 1, "a": 1}, "pressedColor": {"r": 0.5, "g": 0.5, "b": 0.5, "a": 1},
                 "selectedColor": {"r": 1, "g": 1, "b": 1, "a": 1}, "disabledColor": {"r": 1, "g": 1, "b": 1, "a": 0.5},
                 "colorMultiplier": 1, "fadeDuration": 0}}}
             ],
             "children": [{"name": "Check", "rect": {"sizeDelta": [20, 20]}, "components": [{"type": "Image", "fields": {"raycastTarget": false}}]}]}
            """;
        var option = ObjectTemplate.Parse(toggle, "UI/Option").Instantiate(_scene.CanvasObject.transform).GetComponent<Toggle>()!;
        _scene.Step();
        // The template does not set `isOn`, so the toggle starts off and its check mark is hidden.
        Assert.False(option.graphic!.sceneObject.activeSelf);

        // The middle of the 800 by 600 canvas, where the option lies because its rect gives no
        // offset.
        _scene.Pointer.MoveTo(new Vector2(400, 300));
        _scene.Pointer.Press();
        // Has to be read while the pointer is down: 0.5 is the red of `pressedColor` times a
        // multiplier of 1, and is kept apart from the image's own colour.
        Assert.Equal(0.5f, option.targetGraphic!.tintColor.r);
        _scene.Pointer.Release();

        Assert.True(option.isOn);
        Assert.True(option.graphic.sceneObject.activeSelf);
    }

    /// <summary>
    /// Each row spoils one piece of the Panel text and names the message it must bring. The font
    /// row closes the Box early and opens a Text component, which the braces left over from the Box
    /// then close. The layer row uses 32, the first number above the allowed 0 to 31. `"children":
    /// [` occurs twice and both are replaced, but the error names the outer object.
    /// </summary>
    [Theory]
    [InlineData("\"type\": \"TemplateProbe\"", "\"type\": \"NoSuchThing\"", "Template \"UI/Panel\", object \"Panel\": unknown component type \"NoSuchThing\"")]
    [InlineData("\"count\": 3", "\"cuont\": 3", "Template \"UI/Panel\", object \"Panel\": TemplateProbe: Data asset \"UI/Panel\", field \"cuont\": TemplateProbe has no field of this name")]
    [InlineData("\"count\": 3", "\"count\": \"three\"", "field \"count\": expected a Int32")]
    [InlineData("\"target\": \"Header\"", "\"target\": \"Header/Nope\"", "field \"target\": no object at the path \"Header/Nope\" in Panel")]
    [InlineData("\"graphic\": \"Header/Title\"", "\"graphic\": \"Header\"", "field \"graphic\": the object \"Header\" has no Graphic")]
    [InlineData("\"named\": \"Header/Title#Box\"", "\"named\": \"Header/Title#Text\"", "field \"named\": the object \"Header/Title\" has no Component of the type Text")]
    [InlineData("\"icon\": \"Icons/star\"", "\"icon\": \"Icons/none\"", "field \"icon\": no Texture2D at the resource path \"Icons/none\"")]
    [InlineData("\"raycastTarget\": false", "\"raycastTarget\": false}}, {\"type\": \"Text\", \"fields\": {\"font\": \"fonts/None\"", "field \"font\": no Font at the resource path \"fonts/None\"")]
    [InlineData("\"sizeDelta\": [0, 40]", "\"sizeDelta\": [0]", "Template \"UI/Panel\", object \"Panel/Header\": \"sizeDelta\" must be an array of 2 numbers")]
    [InlineData("\"pivot\": [0.5, 1]", "\"pivt\": [0.5, 1]", "Template \"UI/Panel\", object \"Panel/Header\": rect has no member \"pivt\"")]
    [InlineData("\"layer\": 9", "\"layer\": 32", "Template \"UI/Panel\", object \"Panel/Marker\": \"layer\" must be a number from 0 to 31")]
    [InlineData("\"name\": \"Marker\"", "\"nmae\": \"Marker\"", "Template \"UI/Panel\", object \"Panel\": an object needs a \"name\"")]
    [InlineData("\"children\": [", "\"childs\": [", "Template \"UI/Panel\", object \"Panel\": unknown member \"childs\"")]
    [InlineData("\"components\": [{\"type\": \"Box\", \"fields\": {\"raycastTarget\": false}}]", "\"components\": {}", "Template \"UI/Panel\", object \"Panel/Header/Title\": \"components\" must be an array")]
    [InlineData("\"label\": \"hello\",", "\"label\": \"hello\"", "Template \"UI/Panel\" is not valid JSON")]
    public void A_broken_template_fails_with_its_name_the_object_and_the_field(string find, string replace, string message)
    {
        // The icon has to exist, or rows that spoil something else could fail on the missing image
        // instead.
        Write("Icons/star.png", PngHeader(8, 8));
        var before = _scene.Runtime.Scene.RootObjects.Count();

        // Parsing and instantiating share one call because the rows fail at different stages: bad
        // JSON while parsing, a missing resource only later.
        var error = Assert.Throws<TemplateException>(() => ObjectTemplate.Parse(Panel.Replace(find, replace), "UI/Panel").Instantiate());

        Assert.Contains(message, error.Message);
        // A failed template must leave nothing half built among the scene's root objects.
        Assert.Equal(before, _scene.Runtime.Scene.RootObjects.Count());
    }

    [Fact]
    public void An_object_may_be_an_instance_of_another_template_whose_objects_its_links_reach()
    {
        Write("UI/Panel.template", Panel.Replace("\"icon\": \"Icons/star\"", "\"nested\": \"UI/Row\""));
        // Screen's links lead into the objects that UI/Panel brings along, by way of the name
        // `Main` that the instance has here.
        Write("UI/Screen.template", """
            {"name": "Screen", "components": [{"type": "TemplateProbe", "fields": {"target": "Main/Header", "graphic": "Main/Header/Title", "other": "Main"}}],
             "children": [{"name": "Main", "template": "UI/Panel", "active": false, "rect": {"sizeDelta": [-40, -40]}}]}
            """);
        Write("UI/Row.template", """{"name": "Row", "rect": {"sizeDelta": [10, 10]}}""");
        _scene.Step();

        var screen = Platform.Engine.Resources.Load<ObjectTemplate>("UI/Screen")!.Instantiate(_scene.CanvasObject.transform);

        var main = screen.transform.Find("Main")!.sceneObject;
        var probe = screen.GetComponent<TemplateProbe>()!;
        Assert.Same(main, probe.other);
        Assert.Same(main.transform.Find("Header"), probe.target);
        Assert.Same(main.transform.Find("Header/Title")!.sceneObject.GetComponent<Box>(), probe.graphic);
        // Links written in UI/Panel still start at that template's own root, so its `Header` is
        // found below Main and not below Screen.
        Assert.Same(main.transform.Find("Header"), main.GetComponent<TemplateProbe>()!.target);
        // The name, active state and rect given where the template is used win over those of
        // UI/Panel, which is called Panel, is active and has a `sizeDelta` of -20.
        Assert.Equal("Main", main.name);
        Assert.False(main.activeSelf);
        Assert.Equal(new Vector2(-40, -40), main.rectTransform!.sizeDelta);
        // Screen sets no count, which stays 0, but its target inside the nested template was
        // already linked when it woke.
        Assert.Equal("0 Header", probe.sawOnAwake);
    }

    /// <summary>
    /// In the last row even an empty `children` list beside `template` is refused, and that is the
    /// error reported although the template also names itself.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Loop", "children": [{"name": "Again", "template": "UI/Loop"}]}""", "includes itself")]
    [InlineData("""{"name": "Loop", "children": [{"name": "Gone", "template": "UI/None"}]}""", "no template \"UI/None\"")]
    [InlineData("""{"name": "Loop", "children": [{"name": "Both", "template": "UI/Loop", "children": []}]}""", "no components or children of its own")]
    public void A_template_instance_fails_on_a_loop_a_missing_template_or_parts_of_its_own(string json, string message)
    {
        Write("UI/Loop.template", json);
        _scene.Step();

        var error = Assert.Throws<TemplateException>(() => Platform.Engine.Resources.Load<ObjectTemplate>("UI/Loop")!.Instantiate());

        Assert.Contains(message, error.Message);
    }

    private void Write(string path, string text) => ContentFiles.Write(_scene.Runtime, path, text);

    private void Write(string path, byte[] bytes) => ContentFiles.Write(_scene.Runtime, path, bytes);

    private static byte[] PngHeader(int width, int height) => ContentFiles.PngHeader(width, height);
}
