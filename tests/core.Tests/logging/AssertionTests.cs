/*
 * Drives the assertion helper through its two replaceable hooks: an alert that returns the index
 * of the chosen button, and a break callback that receives file and line. The constructor installs
 * hooks that record their calls, each test sets the answer and then triggers failures, and Dispose
 * puts the defaults back. The hooks are static, so they would otherwise leak into later tests; the
 * shared collection keeps its test classes from running at the same time.
 */
#define ASSERTION_ENABLED
#define LOGGING_LEVEL_CRITICAL
using Trn.Diagnostics;
using Check = Trn.Diagnostics.Assertion;

namespace Core.Tests.logging;

/// <summary>This file defines ASSERTION_ENABLED, so its checks exist.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class AssertionTests : IDisposable
{
    private readonly List<(string Message, string[] Buttons)> _alerts = [];
    private readonly List<(string File, int Line)> _breaks = [];
    /// <summary>
    /// Button index the fake alert returns: 0 is Break, 1 is Ignore, 2 is IgnoreAlways. Set it
    /// before the failure is triggered.
    /// </summary>
    private int _answer;

    public AssertionTests()
    {
        Check.InitShowAlertSyncDelegate((title, message, buttons) =>
        {
            Assert.Equal("Assertion", title);
            _alerts.Add((message, buttons.ToArray()));
            return _answer;
        });
        Check.InitBreakDelegate((file, line) => _breaks.Add((file, line)));
    }

    public void Dispose()
    {
        Check.InitShowAlertSyncDelegate(null);
        Check.InitBreakDelegate(Check.DefaultBreak);
    }

    /// <summary>
    /// Reports a failure at a made-up place, so a test can repeat the same line or pick a new one
    /// at will.
    /// </summary>
    private void FailAt(int line) => Check.InternalAssertFailure("failed", null, 1, "Member", "/src/Flow.cs", line);

    [Fact]
    public void PassingCheckDoesNothing()
    {
        Check.Assert(true, "never");

        Assert.Empty(_alerts);
        Assert.Empty(_breaks);
    }

    [Fact]
    public void BreakAnswerCallsTheBreakWithTheCallersPlace()
    {
        _answer = 0;

        Check.Assert(false, "broken");
        // The frame is read on the line directly below the assert, hence the minus one. Putting
        // anything between the two statements breaks the expected line.
        var line = new System.Diagnostics.StackFrame(0, true).GetFileLineNumber() - 1;

        var (message, buttons) = Assert.Single(_alerts);
        Assert.StartsWith("broken\n\t", message);
        Assert.Contains(nameof(BreakAnswerCallsTheBreakWithTheCallersPlace), message);
        Assert.Equal(["Break", "Ignore", "IgnoreAlways"], buttons);
        var (file, breakLine) = Assert.Single(_breaks);
        Assert.EndsWith(nameof(AssertionTests) + ".cs", file);
        Assert.Equal(line, breakLine);
    }

    [Fact]
    public void IgnoreReturnsAndIgnoreAlwaysSilencesOnlyThatLine()
    {
        _answer = 1;
        FailAt(9001);
        FailAt(9001);
        _answer = 2;
        FailAt(9002);
        FailAt(9002);
        FailAt(9003);

        Assert.Equal(4, _alerts.Count);
        Assert.Empty(_breaks);
    }

    [Fact]
    public void FailureWithoutAnyPlaceOffersNoIgnoreAlways()
    {
        // With no file and line -1 there is no place to remember, so the third button is not
        // offered. Answer 2 then lies outside the two buttons, and must neither break nor silence
        // the second failure.
        _answer = 2;

        Check.InternalAssertFailure("nowhere", null, 1000, "", "", -1);
        Check.InternalAssertFailure("nowhere", null, 1000, "", "", -1);

        Assert.All(_alerts, alert => Assert.Equal(["Break", "Ignore"], alert.Buttons));
        Assert.Equal(2, _alerts.Count);
        Assert.Empty(_breaks);
    }

    [Fact]
    public void WithoutAnAlertEveryFailureBreaks()
    {
        Check.InitShowAlertSyncDelegate(null);

        Check.AssertFailure("always");

        Assert.Single(_breaks);
    }

    [Fact]
    public void LoggedFailureIsACriticalRecordBeforeTheAlert()
    {
        using var core = new TestLoggingCore();
        // The assertion inside the alert proves the order: the record must already be in the
        // handler when the alert opens. Returning 1 ignores the failure, so the break hook stays
        // out of it.
        Check.InitShowAlertSyncDelegate((_, _, _) =>
        {
            Assert.Single(core.Handler.Records);
            return 1;
        });
        Check.InitLogging();

        Check.Assert(false, "logged", "ctx");

        var record = Assert.Single(core.Handler.Records);
        Assert.Equal(("Assertion", LogLevel.Critical, "logged", "ctx"), (record.LoggerName, record.Level, record.Message, record.Context));
        Assert.Equal(nameof(LoggedFailureIsACriticalRecordBeforeTheAlert), record.CallerMemberName);
    }

    [Fact]
    public void IdentifiersCompareByFileAndLine()
    {
        // A null file counts as an empty one, while file names differ by case.
        Assert.Equal(new Check.AssertionIdentifier(null, 3), new Check.AssertionIdentifier("", 3));
        Assert.NotEqual(new Check.AssertionIdentifier("a", 3), new Check.AssertionIdentifier("A", 3));
        Assert.NotEqual(new Check.AssertionIdentifier("a", 3), new Check.AssertionIdentifier("a", 4));
    }
}
