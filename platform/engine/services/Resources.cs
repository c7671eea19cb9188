namespace Platform.Engine;

/// <summary>The current run time's packaged resources.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Runtime.Current.Resources.LoadText(path);

    /// <summary>The resource as a typed asset, or null when there is none (see <see cref="ResourceStore.Load{T}"/>).</summary>
    public static T? Load<T>(string path)
        where T : class => Runtime.Current.Resources.Load<T>(path);

    /// <summary>Every data asset of the type in the folder (see <see cref="ResourceStore.LoadAll{T}"/>).</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class => Runtime.Current.Resources.LoadAll<T>(folder);

    public static byte[]? LoadBytes(string path) => Runtime.Current.Resources.LoadBytes(path);
}
