namespace Game.Tests.Content.Files;

/// <summary>A file stream whose disk fills up after <c>capacity</c> bytes: further writes fail with the disk-full error.</summary>
public sealed class DiskFullStream(string path, long capacity) : FileStream(path, FileMode.Create, FileAccess.Write)
{
    private const int DiskFull = unchecked((int)0x80070070);

    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > capacity)
        {
            throw new IOException("There is not enough space on the disk.", DiskFull);
        }

        base.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        Write(buffer.Span);
        return ValueTask.CompletedTask;
    }
}
