using Platform.Engine;

namespace Orn.SoundManager;

/// <summary>Loads assets by project asset path from the engine's resources: the part after the first "Resources" folder, without extension.</summary>
public sealed class ResourceLoader : IResourceLoader
{
    private const char Separator = '/';
    private const char ExtensionSeparator = '.';
    private const string ResourcesFolderName = "Resources";

    public T? Load<T>(string path) where T : class
    {
        if (ToResourcesPath(path) is not { } resourcesPath)
        {
            return null;
        }

        var runtime = Runtime.Current;
        // A clip keeps its extension, so that a configuration asset of the same name is not read as audio.
        return typeof(T) == typeof(AudioClip)
            ? runtime.Audio.LoadClip(resourcesPath + Path.GetExtension(path)) as T
            : runtime.Resources.Load<T>(resourcesPath);
    }

    /// <summary>"Assets/Resources/Conf/SoundManager/Config.asset" gives "Conf/SoundManager/Config"; a path without a "Resources" folder gives null.</summary>
    public static string? ToResourcesPath(string path)
    {
        var parts = path.Split(Separator);
        if (parts.Length < 2)
        {
            return null;
        }

        var found = false;
        var result = new System.Text.StringBuilder();
        foreach (var part in parts[..^1])
        {
            if (found)
            {
                result.Append(part).Append(Separator);
            }
            else
            {
                found = part == ResourcesFolderName;
            }
        }

        if (!found)
        {
            return null;
        }

        var last = parts[^1];
        var dot = last.LastIndexOf(ExtensionSeparator);
        return result.Append(dot >= 0 ? last[..dot] : last).ToString();
    }
}
