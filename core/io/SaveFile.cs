using System.Text;

namespace Trn.SaveFileUtility;

/// <summary>File writes that replace their target only once the whole file was written; plain reads.</summary>
public static class SaveFile
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    /// <summary>Opens the ".tmp" sibling of the path; the target is replaced when the stream is closed.</summary>
    public static FileStream Create(string path) => new SaveFileStream(path);

    public static FileStream Create(string path, int bufferSize) => new SaveFileStream(path, bufferSize);

    public static FileStream OpenRead(string path) => File.OpenRead(path);

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        using var stream = Create(path);
        stream.Write(bytes, 0, bytes.Length);
    }

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>A UTF-8 writer without byte-order mark over Create(path), left open for the caller.</summary>
    public static StreamWriter CreateText(string path) => new(Create(path), Utf8);

    public static StreamReader OpenText(string path) => File.OpenText(path);

    public static void WriteAllText(string path, string contents) => WriteAllText(path, contents, Utf8);

    public static void WriteAllText(string path, string contents, Encoding encoding)
    {
        using var writer = new StreamWriter(Create(path), encoding);
        writer.Write(contents);
    }

    public static string ReadAllText(string path) => File.ReadAllText(path);

    public static string ReadAllText(string path, Encoding encoding) => File.ReadAllText(path, encoding);
}
