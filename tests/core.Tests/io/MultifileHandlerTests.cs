/*
 * Exercises a log handler that writes to a time-stamped file in the persistent data folder and
 * prunes older logs. A fixed clock gives all handlers here the same stamp, so name clashes can be
 * provoked at will. Tests create handlers through one helper, then compare the folder listing and
 * file contents with exact names.
 */
using Core.Tests.logging;
using Trn.Diagnostics;
using Trn.Tev;

namespace Core.Tests.io;

public sealed class MultifileHandlerTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 7, 14, 13, 5, 9);

    private readonly EngineTestRuntime _engine = new();

    public void Dispose() => _engine.Dispose();

    private string Folder => _engine.Runtime.Application.persistentDataPath;

    private MultifileHandler Create(int maxFilesCount = 3) => new("log", maxFilesCount, new FixedClock(Now));

    /// <summary>
    /// The file system promises no listing order, so names are sorted ordinally. There '.' precedes
    /// '_', which puts the unnumbered file before its "_2" sibling.
    /// </summary>
    private string[] Names() => Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void OldestMatchingFilesBeyondTheLimitGoBeforeTheNewFile()
    {
        // Listing order differs from age order: a is the oldest, then b.
        string[] byAge = ["a", "b", "c", "d", "e"];
        string[] byName = ["c", "a", "e", "b", "d"];
        for (var day = 1; day <= byName.Length; day++)
        {
            var name = byName[day - 1];
            var path = Path.Combine(Folder, $"LinuxPlayer-log_[07.0{day}.26_10-00-00]{name}.txt");
            File.WriteAllText(path, name);
            // Age comes from the creation time, not the date in the name: a gets 4 July and e gets
            // 8 July, although c has the earliest date in its name.
            File.SetCreationTime(path, Now.AddDays(Array.IndexOf(byAge, name) - 10));
        }

        File.WriteAllText(Path.Combine(Folder, "other.txt"), "kept");

        // The limit of 3 applies to the files already there: a and b go, c, d and e stay, and the
        // new file makes four logs.
        Create();

        string[] expected =
        [
            "LinuxPlayer-log_[07.01.26_10-00-00]c.txt",
            "LinuxPlayer-log_[07.03.26_10-00-00]e.txt",
            "LinuxPlayer-log_[07.05.26_10-00-00]d.txt",
            "LinuxPlayer-log_[07.14.26_13-05-09].txt",
            "other.txt",
        ];
        Assert.Equal(expected, Names());
    }

    [Fact]
    public void HandlersOfTheSameSecondGetNumberedNamesAndWriteLines()
    {
        var first = Create();
        var second = Create();

        first.Handle("L", LogLevel.Warn, "m", "one\n\ttwo", null, null, null, -1, null);
        second.Handle("L", LogLevel.Warn, "m", "three", null, null, null, -1, null);

        Assert.Equal(["LinuxPlayer-log_[07.14.26_13-05-09].txt", "LinuxPlayer-log_[07.14.26_13-05-09]_2.txt"], Names());
        Assert.Equal("one\n\ttwo" + Environment.NewLine, ReadShared("LinuxPlayer-log_[07.14.26_13-05-09].txt"));
        Assert.Equal("three" + Environment.NewLine, ReadShared("LinuxPlayer-log_[07.14.26_13-05-09]_2.txt"));
    }

    [Fact]
    public void WhenEveryNumberIsTakenTheNinthIsReused()
    {
        // Ten handlers share nine names, the plain one and _2 to _9, so the tenth writes to _9.
        // The limit of 100 keeps pruning out of the way.
        var handlers = Enumerable.Range(0, 10).Select(_ => Create(100)).ToList();

        handlers[^1].Handle("L", LogLevel.Warn, "m", "last", null, null, null, -1, null);

        Assert.Equal(9, Names().Length);
        Assert.Equal("last" + Environment.NewLine, ReadShared("LinuxPlayer-log_[07.14.26_13-05-09]_9.txt"));
    }

    private string ReadShared(string name)
    {
        // The handlers are still alive and may hold the file open for writing, so the reader has
        // to share write access.
        using var stream = new FileStream(Path.Combine(Folder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
