using System.Text.Json;

namespace Platform.Engine;

/// <summary>
/// Resources by path from the packaged content folder. A path names a file relative to the folder, with or
/// without its extension ("Conf/loggingSettings" finds "Conf/loggingSettings.xml"); paths cannot leave the folder.
/// </summary>
public sealed class ResourceStore
{
    private readonly string _root;
    private readonly string _rootPrefix;
    private readonly ResourceImporter _importer;

    public ResourceStore(string contentFolder)
    {
        // Without the trailing separator, "content/" and "content" guard the same paths.
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        _rootPrefix = _root + Path.DirectorySeparatorChar;
        _importer = new ResourceImporter(this);
    }

    /// <summary>The packaged content folder.</summary>
    public string ContentFolder => _root;

    public bool Exists(string path) => Resolve(path) is not null;

    /// <summary>The text of the resource, or null when there is none.</summary>
    public string? LoadText(string path) => Resolve(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>The bytes of the resource, or null when there is none.</summary>
    public byte[]? LoadBytes(string path) => Resolve(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>
    /// The resource as a typed asset (textures from ".png", sprites from ".sprite", atlases from ".spriteatlas",
    /// other types as data assets from ".json" or ".asset"), or null when there is no such file.
    /// </summary>
    public T? Load<T>(string path)
        where T : class => (T?)_importer.Load(path, typeof(T));

    /// <summary>
    /// Every data asset (".json" or ".asset") in the folder and its subfolders whose "$type" member names the type (by its
    /// simple or full name), in path order; documents that are not JSON objects are passed over.
    /// </summary>
    public IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class
    {
        var found = new List<T>();
        foreach (var path in List(folder, ".json").Concat(List(folder, ".asset")).Order(StringComparer.Ordinal))
        {
            var text = LoadText(path)!;
            if (TypeNameOf(text) is { } name && (name == typeof(T).Name || name == typeof(T).FullName))
            {
                found.Add((T)DataAssets.Parse(text, typeof(T), path));
            }
        }

        return found;
    }

    /// <summary>
    /// Resource paths (with extension, "/"-separated) of every file in the folder and its subfolders that has the
    /// extension, in ordinal order; none when the folder does not exist.
    /// </summary>
    public IReadOnlyList<string> List(string folder, string extension)
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full))
        {
            return [];
        }

        return Directory.EnumerateFiles(full, "*" + extension, SearchOption.AllDirectories)
            .Where(file => file.EndsWith(extension, StringComparison.Ordinal))
            .Select(file => Path.GetRelativePath(_root, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The full path of the resource's file, or null when there is none.</summary>
    public string? Resolve(string path)
    {
        var full = FullPath(path);
        if (full == _root)
        {
            // The folder itself is no resource; its name must not match files beside it.
            return null;
        }

        if (File.Exists(full))
        {
            return full;
        }

        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
        {
            return null;
        }

        var stem = Path.GetFileName(full);
        return Directory.EnumerateFiles(folder, stem + ".*")
            .Where(f => Path.GetFileNameWithoutExtension(f) == stem)
            .Order(StringComparer.Ordinal)
            .FirstOrDefault();
    }

    /// <summary>The full path of the resource's file with that extension (".png"), or null when there is none.</summary>
    public string? Resolve(string path, string extension)
    {
        var full = FullPath(path);
        if (full == _root)
        {
            return null;
        }

        if (Path.GetExtension(full).Equals(extension, StringComparison.OrdinalIgnoreCase) && File.Exists(full))
        {
            return full;
        }

        var withExtension = full + extension;
        return File.Exists(withExtension) ? withExtension : null;
    }

    private static string? TypeNameOf(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(ObjectAssetReader.TypeMember, out var type)
                && type.ValueKind == JsonValueKind.String
                    ? type.GetString()
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private string FullPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(Path.Combine(_root, path.Replace('\\', '/')));
        if (full != _root && !full.StartsWith(_rootPrefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"The resource path \"{path}\" leaves the content folder", nameof(path));
        }

        return full;
    }
}
