namespace Trn.LZ4;

/// <summary>Error of the block container: a broken header, cut-off or corrupt block data.</summary>
public class LZ4Exception : Exception
{
    public LZ4Exception()
    {
    }

    public LZ4Exception(string message)
        : base(message)
    {
    }

    public LZ4Exception(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
