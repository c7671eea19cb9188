/*
 * Builds, patches and loads reference files for the tests. A file holds the version, the object
 * count and offsets, the object data with its length, the string count and offsets, and the string
 * block with its length. Write and SingleEntityRef produce such bytes, RecordOffset and
 * StringEntryOffset find the place to damage, and Int32 and Int64 make the little-endian bytes to
 * put there.
 */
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
        // Data length 12, then the single record: type id 53, the number 12, and string id 0 for
        // "abc".
        file.AddRange(Int32(12, 53, 12, 0));
        file.AddRange(Int32(1, 0));
        // The string block is 7 bytes long: a four-byte length of 3 and the three letters.
        file.AddRange(Int32(7, 3));
        file.AddRange("abc"u8.ToArray());
        return file.ToArray();
    }

    public static byte[] Write(params EntityRef[] entities)
    {
        ReferenceInitializer.Init();
        var stream = new MemoryStream();
        // Entities are keyed by their own id, so two arguments with the same id throw here, before
        // anything is written.
        ReferenceSerializer.Serialize(entities.ToDictionary(e => e.id), stream, 1, 0);
        return stream.ToArray();
    }

    public static Reference Load(byte[] file) => Reference.CreateFromStream(new MemoryStream(file), true);

    /// <summary>Where object record number record starts in the file.</summary>
    public static int RecordOffset(byte[] file, int record)
    {
        var objects = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        // Stored offsets count from the start of the object data. For the 51-byte example this
        // gives 8 + 4 + 4 + 4 + 0 = 20.
        return 8 + 4 + 4 * objects + 4 + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12 + 4 * record));
    }

    /// <summary>Where the entry of string id in the string block starts in the file.</summary>
    public static int StringEntryOffset(byte[] file, int id)
    {
        var objects = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        var data = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12 + 4 * objects));
        // 16 covers the version, the object count and the data length. In the example the string
        // table starts at 16 + 4 + 12 = 32, the block at 44, and entry 0 there too.
        var stringTable = 16 + 4 * objects + data;
        var strings = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(stringTable));
        var block = stringTable + 4 + 4 * strings + 4;
        return block + BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(stringTable + 4 + 4 * id));
    }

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
