namespace Trn.Reference.Formatters;

/// <summary>
/// Bounds how deeply embedded value records may nest while a thread reads them, so that a damaged or crafted file
/// fails with the reader's error instead of overflowing the stack, which would end the process.
/// </summary>
public static class RecordNesting
{
    /// <summary>Far deeper than any design value nests.</summary>
    public const int MaxDepth = 1024;

    [ThreadStatic]
    private static int _depth;

    /// <summary>Enters one more level of nesting for the record at the offset; dispose the result to leave it.</summary>
    public static Level Enter(int offset)
    {
        if (_depth >= MaxDepth)
        {
            throw new ReferenceFormatException($"Value records nest deeper than {MaxDepth} levels at offset {offset}", offset);
        }

        _depth++;
        return default;
    }

    /// <summary>One level of nesting, left on dispose.</summary>
    public readonly struct Level : IDisposable
    {
        public void Dispose() => _depth--;
    }
}
