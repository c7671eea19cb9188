using System.Buffers.Binary;
using Platform.Engine;

namespace Platform.Engine.Tests;

/// <summary>Writes files into a run time's content folder.</summary>
public static class ContentFiles
{
    public static void Write(Runtime runtime, string path, string text) => Write(runtime, path, System.Text.Encoding.UTF8.GetBytes(text));

    public static void Write(Runtime runtime, string path, byte[] bytes)
    {
        var full = Path.Combine(runtime.Resources.ContentFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    /// <summary>The start of a PNG file as far as a texture reads it: the signature and the IHDR chunk with the size.</summary>
    public static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
