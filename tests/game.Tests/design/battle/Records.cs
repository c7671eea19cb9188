using Game.Tests.ReferenceData;
using Trn.Reference;

namespace Game.Tests.Design.Battle;

/// <summary>Writes and reads design values through the formatters the registry bound for their declared types.</summary>
public static class Records
{
    /// <summary>A context whose first five string ids are taken, so the next string gets id 5.</summary>
    public static TableContext Context()
    {
        ReferenceInitializer.Init();
        var context = new TableContext();
        context.Strings.AddRange(["s0", "s1", "s2", "s3", "s4"]);
        return context;
    }

    public static byte[] Write<T>(T? value, TableContext? context = null) =>
        FormatterRoundTrip.Write(Formatter<T>(), value, context ?? Context());

    /// <summary>Reads the value at the start of the bytes; the formatter must claim all of them.</summary>
    public static T? Read<T>(byte[] bytes, TableContext? context = null) =>
        FormatterRoundTrip.Read(Formatter<T>(), bytes, context ?? Context());

    /// <summary>Reads the value at the start, whatever size it reports.</summary>
    public static T? ReadAny<T>(string hex)
    {
        var bytes = FormatterRoundTrip.Bytes(hex);
        return Formatter<T>().Deserialize(ref bytes, 0, Context(), out _);
    }

    public static Formatter<T> Formatter<T>()
    {
        ReferenceInitializer.Init();
        return StaticCaches.RequireFormatter<T>();
    }

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>The bytes of a value, and of the value read back from them.</summary>
    public sealed record Trip(byte[] Written, byte[] Again);

    public static string Hex(string spaced) => spaced.Replace(" ", "");
}
