namespace Trn.Reference;

/// <summary>
/// A file's string table and string block as read (empty when not kept), the slots for its strings, and whether those
/// were decoded as the sections were read.
/// </summary>
internal readonly record struct StringSections(ReadOnlyMemory<byte> table, ReadOnlyMemory<byte> block, string[] strings, bool decoded);
