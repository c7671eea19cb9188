/*
 * Exercises file saving that goes through a temporary file beside the target, named with ".tmp"
 * appended. Data is written there first and takes the target's place when the stream is closed, so
 * an interrupted or failed write leaves the old content readable. Each test works on one path in
 * its own temporary folder and inspects both files with plain File calls.
 */
using System.Text;
using Core.Tests.logging;
using Trn.SaveFileUtility;

namespace Core.Tests.io;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public SaveFileTests()
    {
        _path = _folder.File("state.json");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SaveReplacesTheTargetAndLeavesNoTemporaryFile(bool targetExists)
    {
        if (targetExists)
        {
            // Longer than the three new bytes, so any old tail left behind would show up in the
            // comparison.
            File.WriteAllText(_path, "old content that is longer");
        }

        SaveFile.WriteAllBytes(_path, [1, 2, 3]);

        Assert.Equal([1, 2, 3], SaveFile.ReadAllBytes(_path));
        Assert.False(File.Exists(_path + ".tmp"));
    }

    [Fact]
    public void TextWritesUseUtf8WithoutByteOrderMarkUnlessGiven()
    {
        SaveFile.WriteAllText(_path, "héllo");
        // Comparing raw bytes catches a byte order mark, which a text read would silently drop.
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), File.ReadAllBytes(_path));

        SaveFile.WriteAllText(_path, "x", Encoding.Unicode);
        Assert.Equal("x", SaveFile.ReadAllText(_path, Encoding.Unicode));

        using (var writer = SaveFile.CreateText(_path))
        {
            writer.Write("line");
        }

        Assert.Equal("line", SaveFile.ReadAllText(_path));
    }

    [Fact]
    public void StreamNeverClosedLeavesTheTargetAndTheDataInTheTemporaryFile()
    {
        File.WriteAllText(_path, "old");
        var stream = SaveFile.Create(_path);
        stream.Write("new"u8);
        // Pushes the bytes out of the stream's buffer, so the temporary file holds them although
        // the stream is never closed.
        stream.Flush();

        Assert.Equal("old", File.ReadAllText(_path));
        Assert.True(File.Exists(_path + ".tmp"));

        // As if the process died: the handle goes without the stream's close.
        GC.SuppressFinalize(stream);
        stream.SafeFileHandle.Dispose();
        Assert.Equal("new", File.ReadAllText(_path + ".tmp"));
        Assert.Equal("old", SaveFile.ReadAllText(_path));
    }

    [Fact]
    public void FailedWriteKeepsThePreviousTargetAndRemovesTheTemporaryFile()
    {
        File.WriteAllText(_path, "old");
        var stream = SaveFile.Create(_path);
        stream.Write("partial"u8);

        // Offset 4 plus count 8 runs past the 8-byte array, so the write throws. The stream
        // remembers the failure, and disposing it then discards the temporary file instead of
        // replacing the target.
        Assert.ThrowsAny<Exception>(() => stream.Write(new byte[8], 4, 8));
        stream.Dispose();

        Assert.Equal("old", File.ReadAllText(_path));
        Assert.False(File.Exists(_path + ".tmp"));
    }

    [Fact]
    public void FailedReplaceRaisesAndKeepsThePreviousTarget()
    {
        // A folder in the target's place cannot be replaced by a file.
        Directory.CreateDirectory(_path);
        // Creation succeeds because it opens only the ".tmp" path; the folder gets in the way
        // later, when Dispose tries the replacement.
        var stream = SaveFile.Create(_path);
        stream.Write("new"u8);

        Assert.ThrowsAny<IOException>(stream.Dispose);

        Assert.True(Directory.Exists(_path));
        // Unlike after a failed write, the data was complete, so the temporary file is kept.
        Assert.Equal("new", File.ReadAllText(_path + ".tmp"));
    }

    [Fact]
    public void SecondWriterOfTheSameTargetIsRefused()
    {
        using var first = SaveFile.Create(_path);

        // The first stream is still open on the shared temporary path, which makes the second
        // creation fail at once rather than mix two writers' data.
        Assert.Throws<IOException>(() => SaveFile.Create(_path));
    }

    [Fact]
    public void ReadsNeverLookAtALeftoverTemporaryFile()
    {
        File.WriteAllText(_path, "saved");
        File.WriteAllText(_path + ".tmp", "leftover");

        Assert.Equal("saved", SaveFile.ReadAllText(_path));
        using var reader = SaveFile.OpenText(_path);
        Assert.Equal("saved", reader.ReadToEnd());
    }
}
