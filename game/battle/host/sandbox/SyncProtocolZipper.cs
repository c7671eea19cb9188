using System.IO.Compression;
using System.Text;

namespace Trn.Game.Simulation;

/// <summary>Gzip (RFC 1952) of bytes, and of strings as UTF-8.</summary>
public static class SyncProtocolZipper
{
    private const int BufferSize = 4096;

    public static byte[] Zip(string str) => ZipBytes(Encoding.UTF8.GetBytes(str));

    public static string Unzip(byte[] bytes) => Encoding.UTF8.GetString(UnzipBytes(bytes));

    public static byte[] ZipBytes(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>Bytes that are no gzip data fail with <see cref="InvalidDataException"/>.</summary>
    public static byte[] UnzipBytes(byte[] bytes)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        CopyTo(gzip, output);
        return output.ToArray();
    }

    /// <summary>Copies through a 4096-byte buffer until the source has no more bytes.</summary>
    public static void CopyTo(Stream src, Stream dest) => src.CopyTo(dest, BufferSize);
}
