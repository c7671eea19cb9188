namespace Platform.Engine;

/// <summary>Builds one instance of a template: objects and components first, then their fields, whose links may name any object of the instance.</summary>
internal sealed class TemplateInstantiator(ObjectTemplate template, Func<string, string, TemplateException> fail, IReadOnlySet<string>? including = null)
{
    private readonly Dictionary<string, SceneObject> _objects = new(StringComparer.Ordinal);
    private readonly List<(Component Component, TemplateNode Node, System.Text.Json.JsonElement Fields)> _pending = new();

    private SceneObject? _root;

    public SceneObject Build(TemplateNode rootNode, Transform? parent)
    {
        var runtime = Runtime.Current;
        SceneObject root;
        try
        {
            root = BuildInactive(runtime, rootNode, null);
        }
        catch
        {
            // Nothing of a failed instance stays in the scene.
            if (_root is not null)
            {
                runtime.DestroyNow(_root);
            }

            throw;
        }

        if (parent is not null)
        {
            root.transform.SetParent(parent, worldPositionStays: false);
        }

        SceneObjectCloner.Activate(root);
        return root;
    }

    /// <summary>The objects of the instance by their path below its root, once built.</summary>
    private IReadOnlyDictionary<string, SceneObject> objects => _objects;

    /// <summary>Builds and fills the tree without waking it: an enclosing instance wakes it with its own.</summary>
    private SceneObject BuildInactive(Runtime runtime, TemplateNode rootNode, Transform? parent)
    {
        var root = Create(runtime, rootNode, parent);
        var reader = new ObjectAssetReader(new TemplateLinks(runtime, root, _objects));
        foreach (var (component, node, fields) in _pending)
        {
            Populate(reader, component, node, fields);
        }

        return root;
    }

    private SceneObject Create(Runtime runtime, TemplateNode node, Transform? parent)
    {
        if (node.template is { } included)
        {
            return CreateInstance(runtime, node, included, parent);
        }

        var obj = new SceneObject(runtime, node.name, constructing: true, rectTransform: node.rect is not null);
        _root ??= obj;
        if (parent is not null)
        {
            obj.transform.SetParent(parent, worldPositionStays: false);
        }

        obj.SetActiveSelfSilently(node.active);
        obj.layer = node.layer;
        node.Place(obj, fail);
        _objects[RelativePath(node.path)] = obj;
        foreach (var (type, fields) in node.components)
        {
            var component = obj.AddComponent(type);
            if (fields.ValueKind != System.Text.Json.JsonValueKind.Undefined)
            {
                _pending.Add((component, node, fields));
            }
        }

        foreach (var child in node.children)
        {
            Create(runtime, child, obj.transform);
        }

        return obj;
    }

    /// <summary>An instance of another template in this one: its objects are named by links of this one below the object's path.</summary>
    private SceneObject CreateInstance(Runtime runtime, TemplateNode node, string included, Transform? parent)
    {
        var chain = new HashSet<string>(including ?? new HashSet<string> { template.name }, StringComparer.Ordinal);
        if (!chain.Add(included))
        {
            throw fail(node.path, $"the template \"{included}\" includes itself");
        }

        var nested = runtime.Resources.Load<ObjectTemplate>(included) ?? throw fail(node.path, $"no template \"{included}\"");
        var builder = new TemplateInstantiator(nested, ObjectTemplate.Failure(nested.name), chain);
        var obj = builder.BuildInactive(runtime, nested.rootNode, parent);
        _root ??= obj;
        obj.name = node.name;
        obj.SetActiveSelfSilently(node.active);
        obj.layer = node.layer;
        node.Place(obj, fail);
        var prefix = RelativePath(node.path);
        foreach (var (path, part) in builder.objects)
        {
            _objects[path.Length == 0 ? prefix : prefix.Length == 0 ? path : $"{prefix}/{path}"] = part;
        }

        return obj;
    }

    private void Populate(ObjectAssetReader reader, Component component, TemplateNode node, System.Text.Json.JsonElement fields)
    {
        try
        {
            reader.Populate(component, fields, template.name);
        }
        catch (DataAssetException e)
        {
            throw fail(node.path, $"{component.GetType().Name}: {e.Message}");
        }
    }

    // Paths in links start below the root: the root itself is "".
    private string RelativePath(string path)
    {
        var slash = path.IndexOf('/');
        return slash < 0 ? string.Empty : path[(slash + 1)..];
    }
}
