using System.Globalization;
using System.Text;

namespace Platform.Engine;

/// <summary>
/// The engine's own safe write: a temporary sibling, flushed to disk, then moved over the target. A failed write
/// leaves the target as it was, removes the temporary file and fails with a <see cref="FileFaultException"/>.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(DiskFileLayer.Instance, path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(IFileLayer files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporarySuffix;
        try
        {
            files.WriteDurably(temporary, bytes);
            files.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (IsRefusal(e))
        {
            TryDelete(files, temporary);
            throw FileFaultException.Of(e, path, writing: true, files);
        }
        catch
        {
            TryDelete(files, temporary);
            throw;
        }
    }

    /// <summary>
    /// Whether the system refused a file operation: an input or output error, a denied access, or a file grown past the
    /// size the system allows, which .NET raises as an out-of-range argument.
    /// </summary>
    private static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException;

    /// <summary>The file's bytes; a missing file fails as the system does, any other fault as a <see cref="FileFaultException"/>.</summary>
    public static byte[] ReadAllBytes(IFileLayer files, string path)
    {
        try
        {
            return files.ReadAllBytes(path);
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not (FileNotFoundException or DirectoryNotFoundException))
        {
            throw FileFaultException.Of(e, path, writing: false, files);
        }
    }

    /// <summary>
    /// A free name beside the path for keeping a copy: the path, ".", the mark, "-" and the UTC time of the call, with
    /// "-2", "-3"... when that name is taken.
    /// </summary>
    public static string AsidePath(IFileLayer files, string path, string mark, DateTime utcNow)
    {
        var stamp = path + "." + mark + "-" + utcNow.ToString("yyyyMMdd'T'HHmmss", CultureInfo.InvariantCulture);
        var aside = stamp;
        for (var n = 2; files.FileExists(aside) || files.DirectoryExists(aside); n++)
        {
            aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    private static void TryDelete(IFileLayer files, string path)
    {
        try
        {
            if (files.FileExists(path))
            {
                files.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure being reported matters more than a stray temporary file.
        }
    }
}
