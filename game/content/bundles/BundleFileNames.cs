namespace Trn.AssetManager;

/// <summary>Joins bundle file names, which come from downloaded maps, to a folder without leaving it.</summary>
internal static class BundleFileNames
{
    /// <summary>Refuses a rooted name and one with a ".." segment; a name may hold sub-folders.</summary>
    public static string Check(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName)
            || Path.IsPathRooted(fileName)
            || fileName.Contains(':')
            || fileName.Split('/', '\\').Any(segment => segment is "" or "." or ".."))
        {
            throw new UnsafeBundleFileNameException(fileName ?? "");
        }

        return fileName;
    }

    public static string Join(string folder, string fileName) => Path.Combine(folder, Check(fileName));

    public static string Url(string onlineDir, string fileName) => onlineDir.TrimEnd('/') + "/" + Check(fileName);
}
