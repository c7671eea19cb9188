namespace Platform.Engine;

/// <summary>Archive entry names a bundle may use: relative, "/"-separated, without "." or ".." segments.</summary>
public static class BundleEntryNames
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Contains('\\')
        && !name.Contains(':')
        && !Path.IsPathRooted(name)
        && name.Split('/').All(segment => segment is not ("" or "." or ".."));
}
