using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Trn.Reference.Formatters;

/// <summary>
/// An enumeration: an Int16 with no header and no null form. Narrow storage is zero-extended (byte) or kept
/// whole; wider storage keeps its low 16 bits and reads back sign-extended. As text, the member names.
/// </summary>
public abstract class EnumFormatter<T> : Formatter<T> where T : struct, Enum
{
    public override int Serialize([NotNull] ref byte[]? bytes, int offset, T value, ISerializationContext context) =>
        RecordBytes.WriteInt16(ref bytes, offset, ToInt16(value));

    public override T Deserialize(ref byte[] bytes, int offset, IDeserializationContext context, out int size)
    {
        size = sizeof(short);
        return FromInt16(RecordBytes.ReadInt16(bytes, offset));
    }

    /// <summary>The member's name; a flag set's members in ascending value order, joined by ", "; else the number.</summary>
    public override string SerializeToString(T value) => value.ToString();

    public override T DeserializeFromString(string? text, IStringDeserializationContext context) =>
        string.IsNullOrEmpty(text) ? default : Enum.Parse<T>(text, ignoreCase: false);

    public override bool AreEqual(T first, T second) => EqualityComparer<T>.Default.Equals(first, second);

    private static short ToInt16(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, short>(ref value),
        4 => (short)Unsafe.As<T, int>(ref value),
        _ => (short)Unsafe.As<T, long>(ref value),
    };

    private static T FromInt16(short stored)
    {
        switch (Unsafe.SizeOf<T>())
        {
            case 1:
                var narrow = (byte)stored;
                return Unsafe.As<byte, T>(ref narrow);
            case 2:
                return Unsafe.As<short, T>(ref stored);
            case 4:
                int word = stored;
                return Unsafe.As<int, T>(ref word);
            default:
                long wide = stored;
                return Unsafe.As<long, T>(ref wide);
        }
    }
}
