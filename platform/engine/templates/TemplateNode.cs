/*
 * Turns the JSON of a template into a tree of nodes, and later applies a node's placement to the
 * scene object built from it. Read works depth first, handing each child its parent's path, and
 * stops at the first error. Components are resolved to types while reading, but "rect" and
 * "transform" stay raw JSON until Place, so a bad placement value fails at instantiation, not at
 * parsing. The kept elements stay usable because ObjectTemplate.Parse clones the root element
 * before its document is disposed.
 */
using System.Numerics;
using System.Text.Json;

namespace Platform.Engine;

/// <summary>One object of a template as read: name, active flag, layer, placement, components (type and field values) and children.</summary>
internal sealed class TemplateNode
{
    public required string name { get; init; }
    /// <summary>
    /// Starts with the root's own name, unlike the paths in links: under a root "Menu", a child
    /// "Panel" has the path "Menu/Panel" here and is linked as "Panel".
    /// </summary>
    public required string path { get; init; }

    /// <summary>The resource path of the template this object is an instance of; such an object has no components or children of its own.</summary>
    public string? template { get; init; }
    public bool active { get; init; } = true;
    public int layer { get; init; }
    /// <summary>
    /// Null only when the member is absent. The instantiator creates an object with a RectTransform
    /// when this is set, even if the element turns out malformed.
    /// </summary>
    public JsonElement? rect { get; init; }
    public JsonElement? transform { get; init; }
    public required IReadOnlyList<(Type Type, JsonElement Fields)> components { get; init; }
    public required IReadOnlyList<TemplateNode> children { get; init; }

    /// <summary>Reads a node and its children; <paramref name="fail"/> makes the error for a field of the node.</summary>
    public static TemplateNode Read(JsonElement json, string parentPath, Func<string, string, TemplateException> fail)
    {
        // The node's own name is not known yet, so this error and the one for a missing name
        // report the parent's path, which is empty for the root.
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw fail(parentPath, "an object must be a JSON object");
        }

        var name = json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : throw fail(parentPath, "an object needs a \"name\"");
        var path = parentPath.Length == 0 ? name : $"{parentPath}/{name}";
        // Unknown members are refused so that a misspelt one, such as "childs", fails instead of
        // being silently ignored.
        foreach (var member in json.EnumerateObject())
        {
            if (member.Name is not ("name" or "template" or "active" or "layer" or "rect" or "transform" or "components" or "children"))
            {
                throw fail(path, $"unknown member \"{member.Name}\"");
            }
        }

        var template = json.TryGetProperty("template", out var t0) ? t0.ValueKind == JsonValueKind.String ? t0.GetString() : throw fail(path, "\"template\" must be a resource path") : null;
        // Presence alone counts: even an empty "children" array beside "template" is refused.
        if (template is not null && (json.TryGetProperty("components", out _) || json.TryGetProperty("children", out _)))
        {
            throw fail(path, "an instance of a template has no components or children of its own");
        }

        // ToArray runs the lazy queries now, so errors in components and children surface during
        // Read and each child is built once. Only a literal false makes the object inactive; any
        // other value leaves it active.
        return new TemplateNode
        {
            name = name,
            path = path,
            template = template,
            active = !json.TryGetProperty("active", out var a) || a.ValueKind != JsonValueKind.False,
            layer = Layer(json, path, fail),
            rect = json.TryGetProperty("rect", out var r) ? r : null,
            transform = json.TryGetProperty("transform", out var t) ? t : null,
            components = Items(json, "components", path, fail).Select(c => Component(c, path, fail)).ToArray(),
            children = Items(json, "children", path, fail).Select(c => Read(c, path, fail)).ToArray(),
        };
    }

    /// <summary>Places the object as the node says; fails on an unknown placement member or a value that is no vector.</summary>
    public void Place(SceneObject obj, Func<string, string, TemplateException> fail)
    {
        // Only members present are assigned, so the others keep what the object already has; for
        // an instance of another template, that is the placement its own root node gave it.
        if (rect is { } layout)
        {
            var target = obj.rectTransform!;
            foreach (var member in Members(layout, "rect", fail))
            {
                switch (member.Name)
                {
                    case "anchorMin": target.anchorMin = Vector2Of(member, fail); break;
                    case "anchorMax": target.anchorMax = Vector2Of(member, fail); break;
                    case "pivot": target.pivot = Vector2Of(member, fail); break;
                    case "anchoredPosition": target.anchoredPosition = Vector2Of(member, fail); break;
                    case "sizeDelta": target.sizeDelta = Vector2Of(member, fail); break;
                    default: throw fail(path, $"rect has no member \"{member.Name}\"");
                }
            }
        }

        if (transform is { } placement)
        {
            foreach (var member in Members(placement, "transform", fail))
            {
                // Read before the name is checked, so an unknown member of the wrong shape reports
                // its shape first.
                var value = Floats(member, 3, fail);
                switch (member.Name)
                {
                    case "position": obj.transform.localPosition = new Vector3(value[0], value[1], value[2]); break;
                    // The document gives degrees as x, y, z, while the call takes yaw (y), pitch
                    // (x), roll (z), hence the indices 1, 0, 2. For [0, 90, 0] the yaw is 90 * π /
                    // 180, about 1.571.
                    case "rotation": obj.transform.localRotation = Quaternion.CreateFromYawPitchRoll(Radians(value[1]), Radians(value[0]), Radians(value[2])); break;
                    case "scale": obj.transform.localScale = new Vector3(value[0], value[1], value[2]); break;
                    default: throw fail(path, $"transform has no member \"{member.Name}\"");
                }
            }
        }
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private IEnumerable<JsonProperty> Members(JsonElement json, string what, Func<string, string, TemplateException> fail) =>
        json.ValueKind == JsonValueKind.Object ? json.EnumerateObject() : throw fail(path, $"{what} must be a JSON object");

    private Vector2 Vector2Of(JsonProperty member, Func<string, string, TemplateException> fail)
    {
        var value = Floats(member, 2, fail);
        return new Vector2(value[0], value[1]);
    }

    /// <summary>
    /// The length must match exactly, so callers can index the result without checks; numbers
    /// written as strings are refused.
    /// </summary>
    private float[] Floats(JsonProperty member, int count, Func<string, string, TemplateException> fail)
    {
        var value = member.Value;
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count
            || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
        {
            throw fail(path, $"\"{member.Name}\" must be an array of {count} numbers");
        }

        return value.EnumerateArray().Select(v => v.GetSingle()).ToArray();
    }

    private static int Layer(JsonElement json, string path, Func<string, string, TemplateException> fail)
    {
        if (!json.TryGetProperty("layer", out var layer))
        {
            return 0;
        }

        // TryGetInt32 returns false for a fraction such as 1.5 or a number beyond int, so these
        // fail like a value out of range.
        return layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out var value) && value is >= 0 and < LayerMask.LayerCount
            ? value
            : throw fail(path, $"\"layer\" must be a number from 0 to {LayerMask.LayerCount - 1}");
    }

    /// <summary>
    /// An absent member gives an empty sequence, but an explicit null is an error.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement json, string member, string path, Func<string, string, TemplateException> fail)
    {
        if (!json.TryGetProperty(member, out var items))
        {
            return [];
        }

        return items.ValueKind == JsonValueKind.Array ? items.EnumerateArray() : throw fail(path, $"\"{member}\" must be an array");
    }

    private static (Type, JsonElement) Component(JsonElement json, string path, Func<string, string, TemplateException> fail)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            throw fail(path, "a component needs a \"type\"");
        }

        var type = TemplateComponentTypes.Find(typeName.GetString()!) ?? throw fail(path, $"unknown component type \"{typeName.GetString()}\"");
        // Without "fields" this is a default element of kind Undefined, which the instantiator
        // tests for to leave the component unpopulated.
        var fields = json.TryGetProperty("fields", out var f) ? f : default;
        return (type, fields);
    }
}
