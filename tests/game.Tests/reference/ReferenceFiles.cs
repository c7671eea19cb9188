using System.Buffers.Binary;
using System.Security.Cryptography;
using Trn.Reference;

namespace Game.Tests.ReferenceData;

/// <summary>Reference data files built by hand and through the writer.</summary>
public static class ReferenceFiles
{
    public const long FileVersion = -148418206;

    /// <summary>One plain EntityRef with the id "abc": the 51-byte example of the file format.</summary>
    public static byte[] SingleEntityRef()
    {
        var file = new List<byte>();
        file.AddRange(Int64(FileVersion));
        file.AddRange(Int32(1, 0));
        file.AddRange(Int32(12, 53, 12, 0));
        file.AddRange(Int32(1, 0));
        file.AddRange(Int32(7, 3));
        file.AddRange("abc"u8.ToArray());
        return file.ToArray();
    }

    public static byte[] Write(params EntityRef[] entities)
    {
        ReferenceInitializer.Init();
        var stream = new MemoryStream();
        ReferenceSerializer.Serialize(entities.ToDictionary(e => e.id), stream, 1, 0);
        return stream.ToArray();
    }

    public static Reference Load(byte[] file) => Reference.CreateFromStream(new MemoryStream(file), true);

    public static string Md5(byte[] file) => Convert.ToHexStringLower(MD5.HashData(file));

    public static byte[] Int64(long value)
    {
        var bytes = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] Int32(params int[] values)
    {
        var bytes = new byte[4 * values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4 * i), values[i]);
        }
        return bytes;
    }
}
