namespace Trn.JSON;

/// <summary>How the codec treats a type when writing or reading it.</summary>
internal enum ValueKind
{
    Enum,
    Boolean,
    Char,
    String,
    SByte,
    Byte,
    Int16,
    UInt16,
    Int32,
    UInt32,
    Int64,
    UInt64,
    Single,
    Double,
    Decimal,
    DateTime,
    Dictionary,
    Collection,
    Object,
}
