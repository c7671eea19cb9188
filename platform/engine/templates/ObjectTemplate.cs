using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// An object template (the engine's prefab): a JSON document of an object tree. Each object has a "name", an optional
/// "active" flag, a "layer" (0 to 31), a "rect" (anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta) for a UI element or a
/// "transform" (position, rotation in degrees, scale), "components" ({"type": registered name, "fields": {...}}) and
/// "children", or, in place of components and children, a "template" whose instance it is (a resource path; the
/// object takes the node's name, active flag, layer and placement, and this template's links reach its objects below
/// the object's path). A field that holds a scene object, a transform or a component names an object of the same template
/// by its path from the root ("" is the root, "Panel/Label" a grandchild); a field that holds an asset (texture,
/// sprite, atlas, audio clip, text asset, template) names it by resource path. Loaded as a ".template" resource.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly TemplateNode _root;

    private ObjectTemplate(string name, TemplateNode root)
    {
        this.name = name;
        _root = root;
    }

    public string name { get; }

    internal TemplateNode rootNode => _root;

    /// <summary>Reads a template; a malformed document or an unknown component type fails with <see cref="TemplateException"/>.</summary>
    public static ObjectTemplate Parse(string json, string name)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return new ObjectTemplate(name, TemplateNode.Read(document.RootElement.Clone(), string.Empty, Failure(name)));
        }
        catch (JsonException e)
        {
            throw new TemplateException($"Template \"{name}\" is not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>A new, independent object tree of the template, under the parent or at the scene root, woken once complete.</summary>
    public SceneObject Instantiate(Transform? parent = null) => new TemplateInstantiator(this, Failure(name)).Build(_root, parent);

    /// <summary>
    /// Finds, by reflection, the fields of the template's component types (its own, not its included templates') and
    /// compiles their setters, which every later instance reuses; safe from any thread.
    /// </summary>
    public void ReadyComponentFields() => ReadyComponentFields(_root);

    /// <summary>The field documents of every component of the type in the template (its own, not its included templates').</summary>
    public IEnumerable<JsonElement> FieldsOf(Type componentType) => FieldsOf(_root, componentType);

    private static IEnumerable<JsonElement> FieldsOf(TemplateNode node, Type componentType) =>
        node.components.Where(component => component.Type == componentType).Select(static component => component.Fields)
            .Concat(node.children.SelectMany(child => FieldsOf(child, componentType)));

    private static void ReadyComponentFields(TemplateNode node)
    {
        foreach (var (type, _) in node.components)
        {
            ReadyFields(type);
        }

        foreach (var child in node.children)
        {
            ReadyComponentFields(child);
        }
    }

    // A field holding an object of its own (a padding, a colour block, a list of entries) is read member by member too.
    private static void ReadyFields(Type type)
    {
        if (!ObjectAssetMembers.Compile(type))
        {
            return;
        }

        foreach (var member in ObjectAssetMembers.Of(type).Values)
        {
            var held = member.Type.IsArray ? member.Type.GetElementType()!
                : member.Type.IsGenericType && member.Type.GetGenericTypeDefinition() == typeof(List<>) ? member.Type.GetGenericArguments()[0]
                : Nullable.GetUnderlyingType(member.Type) ?? member.Type;
            if (!held.IsPrimitive && !held.IsEnum && !held.IsInterface && !held.IsAbstract && !held.IsGenericType && !held.IsByRefLike && !held.IsPointer
                && held != typeof(string) && held.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) != true && !TemplateLinks.LinksTo(held))
            {
                ReadyFields(held);
            }
        }
    }

    internal static Func<string, string, TemplateException> Failure(string name) =>
        (path, message) => new TemplateException($"Template \"{name}\", object \"{path}\": {message}");
}
