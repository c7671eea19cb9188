using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Raylib;

/// <summary>
/// Finds functions a loaded 64-bit ELF library keeps in its full symbol table but does not export (Raylib's GLFW),
/// by reading the table from the library's file and adding the library's load offset.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The addresses of the named symbols, or null when the library's file or table cannot be read.</summary>
    /// <param name="exported">A symbol the library exports, which fixes where the library was loaded.</param>
    public static IReadOnlyDictionary<string, IntPtr>? Find(IntPtr exported, string exportedName, params string[] names)
    {
        if (!OperatingSystem.IsLinux() || Dladdr(exported, out var info) == 0 || info.fileName == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var table = Read(File.ReadAllBytes(Marshal.PtrToStringUTF8(info.fileName)!), [exportedName, .. names]);
            if (!table.TryGetValue(exportedName, out var exportedValue) || names.Any(n => !table.ContainsKey(n)))
            {
                return null;
            }

            var offset = exported - (nint)exportedValue;
            return names.ToDictionary(n => n, n => offset + (nint)table[n]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    // Names are compared as bytes: the full table holds thousands of symbols, and only the wanted ones become strings.
    private static Dictionary<string, ulong> Read(ReadOnlySpan<byte> elf, string[] wanted)
    {
        var found = new Dictionary<string, ulong>();
        var wantedBytes = wanted.Select(Encoding.ASCII.GetBytes).ToArray();
        if (elf.Length < 64 || !elf[..4].SequenceEqual((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F']) || elf[4] != 2)
        {
            return found;
        }

        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3a..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3c..]);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = elf[(sections + i * sectionSize)..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
            {
                continue;
            }

            var symbols = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var namesHeader = elf[(sections + (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize)..];
            var names = elf.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(namesHeader[0x20..]));
            for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols[s..];
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if (value == 0)
                {
                    continue;
                }

                var name = names[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var end = name.IndexOf((byte)0);
                name = end < 0 ? name : name[..end];
                foreach (var candidate in wantedBytes)
                {
                    if (name.SequenceEqual(candidate))
                    {
                        found[Encoding.ASCII.GetString(name)] = value;
                    }
                }
            }
        }

        return found;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int Dladdr(IntPtr address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr fileName;
        public IntPtr fileBase;
        public IntPtr symbolName;
        public IntPtr symbolAddress;
    }
}
