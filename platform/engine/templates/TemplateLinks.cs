namespace Platform.Engine;

/// <summary>
/// How a template's fields name other things: scene objects, transforms, components and interfaces of components by
/// their path in the same instance; textures, sprites, atlases, audio clips, text assets and templates by resource path.
/// </summary>
internal sealed class TemplateLinks(Runtime runtime, SceneObject root, IReadOnlyDictionary<string, SceneObject> objects) : IObjectAssetLinks
{
    private static readonly Type[] AssetTypes =
        [typeof(Texture), typeof(Texture2D), typeof(Sprite), typeof(SpriteAtlas), typeof(AudioClip), typeof(TextAsset), typeof(ObjectTemplate)];

    public bool IsLink(Type type) => IsObjectLink(type) || AssetTypes.Contains(type);

    public object? Resolve(string key, Type type)
    {
        if (!IsObjectLink(type))
        {
            return LoadAsset(key, type) ?? throw new ObjectAssetLinkException($"no {type.Name} at the resource path \"{key}\"");
        }

        var obj = objects.GetValueOrDefault(key) ?? throw new ObjectAssetLinkException($"no object at the path \"{key}\" in {root.name}");
        if (type == typeof(SceneObject))
        {
            return obj;
        }

        return obj.GetComponent(type) ?? throw new ObjectAssetLinkException($"the object \"{key}\" has no {type.Name}");
    }

    private static bool IsObjectLink(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;

    private object? LoadAsset(string key, Type type)
    {
        if (type == typeof(AudioClip))
        {
            return runtime.Audio.LoadClip(key);
        }

        if (type == typeof(TextAsset))
        {
            return runtime.Resources.LoadBytes(key) is { } bytes ? new TextAsset(Path.GetFileName(key), bytes) : null;
        }

        return typeof(ResourceStore).GetMethod(nameof(ResourceStore.Load))!.MakeGenericMethod(type).Invoke(runtime.Resources, [key]);
    }
}
