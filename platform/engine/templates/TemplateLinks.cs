namespace Platform.Engine;

/// <summary>
/// How a template's fields name other things: scene objects, transforms, components and interfaces of components by
/// their path in the same instance ("Path#TypeName" picks a component by its type's short name, for objects that carry
/// several of the field's type); textures, sprites, atlases, audio clips, text assets, fonts, templates, materials,
/// animator controllers, animation clips and shared data assets by resource path; shaders by name.
/// </summary>
internal sealed class TemplateLinks(Runtime runtime, SceneObject root, IReadOnlyDictionary<string, SceneObject> objects) : IObjectAssetLinks
{
    private static readonly Type[] AssetTypes =
        [typeof(Texture), typeof(Texture2D), typeof(Sprite), typeof(SpriteAtlas), typeof(AudioClip), typeof(TextAsset), typeof(ObjectTemplate), typeof(Font), typeof(Material),
        typeof(AnimatorController), typeof(AnimationClip), typeof(Shader)];

    public bool IsLink(Type type) => LinksTo(type);

    /// <summary>Whether a field of the type names something else rather than holding a value of its own.</summary>
    public static bool LinksTo(Type type) => IsObjectLink(type) || AssetTypes.Contains(type) || typeof(DataAsset).IsAssignableFrom(type);

    public object? Resolve(string key, Type type)
    {
        if (!IsObjectLink(type))
        {
            return type == typeof(Font) ? ResolveFont(key) : LoadAsset(key, type) ?? throw Missing(key, type);
        }

        var hash = key.IndexOf('#');
        var path = hash < 0 ? key : key[..hash];
        var obj = objects.GetValueOrDefault(path) ?? throw new ObjectAssetLinkException($"no object at the path \"{path}\" in {root.name}");
        if (type == typeof(SceneObject))
        {
            return obj;
        }

        if (hash < 0)
        {
            return obj.GetComponent(type) ?? throw new ObjectAssetLinkException($"the object \"{key}\" has no {type.Name}");
        }

        var typeName = key[(hash + 1)..];
        return obj.Components.FirstOrDefault(c => type.IsInstanceOfType(c) && c.GetType().Name == typeName)
            ?? throw new ObjectAssetLinkException($"the object \"{path}\" has no {type.Name} of the type {typeName}");
    }

    private static bool IsObjectLink(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    // Without a rasterizer (headless, as in the content check) only the font's file is checked and the text keeps the default font.
    private Font? ResolveFont(string key)
    {
        if (runtime.Resources.Resolve(key) is null)
        {
            throw Missing(key, typeof(Font));
        }

        return runtime.Fonts.rasterizer is null ? null : runtime.Fonts.Load(key);
    }

    private static ObjectAssetLinkException Missing(string key, Type type) => new($"no {type.Name} at the resource path \"{key}\"");

    private object? LoadAsset(string key, Type type)
    {
        if (type == typeof(Shader))
        {
            return runtime.Rendering.shaders.Find(key);
        }

        if (type == typeof(AudioClip))
        {
            return runtime.Audio.LoadClip(key);
        }

        if (typeof(DataAsset).IsAssignableFrom(type))
        {
            return runtime.DataAssets.Shared(key, type);
        }

        if (type == typeof(AnimatorController))
        {
            return runtime.Resources.Exists(key) ? AnimatorController.Load(runtime, key) : null;
        }

        if (type == typeof(AnimationClip))
        {
            return runtime.Resources.Exists(key) ? AnimationClipDocument.Load(runtime, key) : null;
        }

        if (type == typeof(TextAsset))
        {
            return runtime.Resources.LoadBytes(key) is { } bytes ? new TextAsset(Path.GetFileName(key), bytes) : null;
        }

        return typeof(ResourceStore).GetMethod(nameof(ResourceStore.Load))!.MakeGenericMethod(type).Invoke(runtime.Resources, [key]);
    }
}
