namespace Trn.LZ4;

/// <summary>Packs a whole file into a container and checks that it unpacks to the source.</summary>
public static class LZ4File
{
    public static void Compress(string sourceFile, string targetFile)
    {
        var source = File.ReadAllBytes(sourceFile);
        var packed = new MemoryStream();
        LZ4Encoder.Compress(new MemoryStream(source, writable: false), packed);
        var bytes = packed.ToArray();
        File.WriteAllBytes(targetFile, bytes);
        if (!LZ4Decoder.Decode(bytes).AsSpan().SequenceEqual(source))
        {
            throw new LZ4Exception("Packed and unpacked files doesn't match !!!");
        }
    }
}
