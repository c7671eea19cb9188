namespace Platform.Engine;

/// <summary>The current run time's packaged resources.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Runtime.Current.Resources.LoadText(path);

    public static byte[]? LoadBytes(string path) => Runtime.Current.Resources.LoadBytes(path);
}
