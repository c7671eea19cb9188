using Trn.Reference;

namespace Game.Tests.ReferenceData;

/// <summary>Writes values through a formatter (the bytes it reports written) and reads them back.</summary>
public static class FormatterRoundTrip
{
    public static string Hex<T>(Formatter<T> formatter, T? value, TableContext? context = null) =>
        Convert.ToHexString(Write(formatter, value, context ?? new TableContext()));

    public static byte[] Write<T>(Formatter<T> formatter, T? value, TableContext context)
    {
        byte[]? bytes = null;
        var size = formatter.Serialize(ref bytes, 0, value, context);
        return bytes[..size];
    }

    /// <summary>Reads the value at the start and checks that it claims every byte.</summary>
    public static T? Read<T>(Formatter<T> formatter, byte[] bytes, TableContext? context = null)
    {
        var value = formatter.Deserialize(ref bytes, 0, context ?? new TableContext(), out var size);
        Assert.Equal(bytes.Length, size);
        return value;
    }

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
