/*
 * Checks how LogHandlerEngine turns a log record into an engine message, and how it holds the
 * static EngineLogLock while it does so. Tests send records through Write, then read the messages
 * that EngineTestRuntime collected and the lock's flag. As the lock is shared by the whole
 * process, the class belongs to the collection that does not run in parallel.
 */
using Platform.Engine;
using Trn.Diagnostics;
using Trn.Diagnostics.Internal;

namespace Core.Tests.logging;

[Collection(LoggingCoreCollection.Name)]
public sealed class LogHandlerEngineTests : IDisposable
{
    private readonly EngineTestRuntime _engine = new();
    private readonly LogHandlerEngine _handler = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Raw and formatted text differ, so finding the given text in the engine log proves that the
    /// handler passes on the formatted one.
    /// </summary>
    private void Write(LogLevel level, string text) => _handler.Handle("L", level, "raw", text, null, null, null, -1, null);

    [Theory]
    [InlineData(LogLevel.NotSet, LogType.Log)]
    [InlineData(LogLevel.Debug, LogType.Log)]
    [InlineData(LogLevel.Info, LogType.Log)]
    [InlineData(LogLevel.Warn, LogType.Warning)]
    [InlineData(LogLevel.Error, LogType.Error)]
    [InlineData(LogLevel.Critical, LogType.Error)]
    [InlineData(LogLevel.Nothing, LogType.Error)]
    public void LevelChoosesTheEngineMessageKind(LogLevel level, LogType type)
    {
        Write(level, "line");

        Assert.Equal([(type, "line")], _engine.EngineLog);
        Assert.False(EngineLogLock.locked);
    }

    [Fact]
    public void NestedRecordsOnAnyThreadAreDroppedWhileWriting()
    {
        // The callback runs inside the write of "outer". A second thread tries as well, since a
        // lock that only noticed re-entry on its own thread would let that record through. Join
        // keeps the outer write open until that attempt is over.
        _engine.Runtime.Application.LogMessageReceived += (_, _, _) =>
        {
            Write(LogLevel.Warn, "nested");
            var other = new Thread(() => Write(LogLevel.Warn, "other thread"));
            other.Start();
            other.Join();
        };

        Write(LogLevel.Warn, "outer");
        // Arrives only if the lock was released after "outer".
        Write(LogLevel.Warn, "after");

        Assert.Equal(["outer", "after"], _engine.EngineLog.Select(entry => entry.Text));
    }

    [Fact]
    public void EngineErrorReleasesTheLockAndReachesTheCaller()
    {
        _engine.Runtime.Application.LogMessageReceived += (_, _, _) => throw new InvalidOperationException("engine");

        Assert.Throws<InvalidOperationException>(() => Write(LogLevel.Error, "x"));
        Assert.False(EngineLogLock.locked);
    }

    [Fact]
    public void EngineLogCaptureOfTheHandlersOwnLinesLeavesTheLockFree()
    {
        // Two writes must give two lines, so the capture adds none of its own to the engine log.
        _engine.Runtime.Application.LogMessageReceived += EngineLogLogger.OnLogMessageReceived;

        Write(LogLevel.Warn, "through");
        EngineLog.LogWarning("engine's own");

        Assert.Equal(2, _engine.EngineLog.Count);
        Assert.False(EngineLogLock.locked);
    }
}
