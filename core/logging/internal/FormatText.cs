namespace Trn.Diagnostics.Internal;

/// <summary>Message text of the engine-bound front ends.</summary>
public static class FormatText
{
    /// <summary>The format itself without arguments (braces kept), else its composite formatting.</summary>
    public static string Composite(string format, object?[]? args) =>
        args == null || args.Length == 0 ? format : string.Format(format, args);
}
