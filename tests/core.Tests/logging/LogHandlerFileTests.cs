/*
 * Checks LogHandlerFile on real files in a temporary folder. The constructor copies the existing
 * log over any older .bak but leaves the log itself alone; the first record replaces its content
 * and later ones are appended. A path that cannot be opened raises no error.
 */
using Trn.Diagnostics;

namespace Core.Tests.logging;

public sealed class LogHandlerFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void Write(ILogHandler handler, string line) =>
        handler.Handle("L", LogLevel.Warn, "raw", line, null, null, null, -1, null);

    /// <summary>
    /// Allows for a writer that still has the file open; without FileShare.ReadWrite the open could
    /// fail with a sharing violation.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void PreviousFileIsKeptAsBakAndTouchedOnlyByTheFirstRecord()
    {
        var path = _folder.File("log.txt");
        File.WriteAllText(path, "last run\n");
        File.WriteAllText(path + ".bak", "older run\n");

        var handler = new LogHandlerFile(path);

        Assert.Equal("last run\n", File.ReadAllText(path + ".bak"));
        Assert.Equal("last run\n", File.ReadAllText(path));

        Write(handler, "first");
        Assert.Equal("first" + Environment.NewLine, ReadShared(path));
        Write(handler, "second\n\tcontinued");
        Assert.Equal($"first{Environment.NewLine}second\n\tcontinued{Environment.NewLine}", ReadShared(path));
    }

    [Fact]
    public void FailuresAreSwallowed()
    {
        var handler = new LogHandlerFile(Path.Combine(_folder.Path, "missing", "log.txt"));

        // Neither the constructor nor Handle may throw here, and the missing folder is not
        // created.
        Write(handler, "lost");

        Assert.False(Directory.Exists(Path.Combine(_folder.Path, "missing")));
    }
}
