using System.Globalization;
using System.Text;
using Platform.Engine;
using Trn.Diagnostics;

namespace Trn.Tev;

/// <summary>
/// A log handler that writes to a new time-stamped file per run in the persistent data folder and
/// deletes the oldest such files beyond a limit. Never raises: rotation, open and write errors are swallowed.
/// </summary>
public sealed class MultifileHandler : ILogHandler
{
    public const string DATETIME_FORMAT = "MM.dd.yy_HH-mm-ss";
    public const string NAME_PATTERN = "??.??.??_??-??-??";

    private const int LastNumberedName = 9;

    private readonly object _writeLock = new();
    private readonly StreamWriter? _streamWriter;

    public MultifileHandler(string filenamePrefix, int maxFilesCount)
        : this(filenamePrefix, maxFilesCount, TimeProvider.System)
    {
    }

    /// <summary>Names the file after the given clock's local time.</summary>
    public MultifileHandler(string filenamePrefix, int maxFilesCount, TimeProvider clock)
    {
        _streamWriter = TryOpen(filenamePrefix, maxFilesCount, clock);
    }

    public void Handle(
        string loggerName,
        LogLevel level,
        string? message,
        string? formattedMessage,
        object? context,
        string? callerMemberName,
        string? callerFilePath,
        int callerLineNumber,
        LogStackTrace? stackTrace)
    {
        if (_streamWriter == null)
        {
            return;
        }

        // A writer is not safe for concurrent use, and records may come from any thread.
        lock (_writeLock)
        {
            try
            {
                _streamWriter.WriteLine(formattedMessage);
                _streamWriter.Flush();
            }
            catch (Exception)
            {
                // The record is lost; logging must not fail the caller.
            }
        }
    }

    /// <summary>Deletes the oldest files of the folder matching the pattern, by creation time, beyond the limit.</summary>
    public static void RemoveOldest(string folderPath, string searchPattern, int maxFilesCount)
    {
        var files = Directory.GetFiles(folderPath, searchPattern, SearchOption.TopDirectoryOnly)
            .Select(path => new FileInfo(path, File.GetCreationTime(path)))
            .ToList();
        if (files.Count < maxFilesCount)
        {
            return;
        }

        foreach (var file in files.OrderBy(file => file.creationTime).Take(files.Count - maxFilesCount))
        {
            File.Delete(file.name);
        }
    }

    private static StreamWriter? TryOpen(string filenamePrefix, int maxFilesCount, TimeProvider clock)
    {
        FileStream? stream = null;
        try
        {
            var folder = Application.persistentDataPath;
            Directory.CreateDirectory(folder);
            var baseName = BaseName(filenamePrefix, clock);
            RemoveOldestQuietly(folder, filenamePrefix, maxFilesCount);
            stream = new FileStream(FreeName(folder, baseName), FileMode.Create, FileAccess.Write, FileShare.Read);
            return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception)
        {
            // The handler then writes nothing.
            stream?.Dispose();
            return null;
        }
    }

    private static string BaseName(string filenamePrefix, TimeProvider clock)
    {
        var stamp = clock.GetLocalNow().DateTime.ToString(DATETIME_FORMAT, CultureInfo.InvariantCulture);
        return LoggingEngineSetup.PlatformFileName(Application.platform, filenamePrefix + "_[" + stamp + "]");
    }

    private static void RemoveOldestQuietly(string folder, string filenamePrefix, int maxFilesCount)
    {
        try
        {
            RemoveOldest(folder, "*" + filenamePrefix + "_[" + NAME_PATTERN + "]*.txt", maxFilesCount);
        }
        catch (Exception)
        {
            // Old files that cannot go stay; the new file is still made.
        }
    }

    // base.txt, else the first free of base_2.txt .. base_9.txt, else base_9.txt.
    private static string FreeName(string folder, string baseName)
    {
        var path = Path.Combine(folder, baseName + ".txt");
        for (var number = 2; File.Exists(path) && number <= LastNumberedName; number++)
        {
            path = Path.Combine(folder, $"{baseName}_{number}.txt");
        }

        return path;
    }

    /// <summary>A log file found by the rotation.</summary>
    public sealed class FileInfo(string name, DateTime creationTime)
    {
        public readonly string name = name;
        public readonly DateTime creationTime = creationTime;
    }
}
