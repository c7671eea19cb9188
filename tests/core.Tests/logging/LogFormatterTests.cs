/*
 * Pins the text the log formatter builds from a record and its format settings. Tests go through
 * the Format helper, whose defaults describe one sample record, and override only what they
 * examine. Two inputs that would vary between machines are fixed: the clock, and the current
 * culture, which the constructor sets to invariant and Dispose restores.
 */
using System.Globalization;
using Trn.Diagnostics;

namespace Core.Tests.logging;

public sealed class LogFormatterTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly LogFormatter _formatter = new(new FixedClock(new DateTime(2026, 7, 14, 13, 5, 9)));

    public LogFormatterTests()
    {
        // The date is expected as 07/14/2026, the invariant form; another culture could order or
        // separate its parts differently.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    private static FormatSettings ExampleSettings(LoggerNamePosition position = LoggerNamePosition.Trailing) => new()
    {
        addTimeStamp = true,
        addDateToTimeStamp = true,
        addLevel = true,
        addLoggerName = true,
        addCallerMemberName = true,
        addCallerFile = true,
        addCallerLineNumber = true,
        loggerNamePosition = position,
    };

    private string Format(FormatSettings settings, string? message, string? logger = "Trn.Ost.Shop", LogLevel level = LogLevel.Warn,
        object? context = null, string? member = "Buy", string? file = "/src/shop/ShopFlow", int line = 42, LogStackTrace? stack = null) =>
        _formatter.Format(settings, logger, level, message, context, member, file, line, stack);

    /// <summary>
    /// The final line break is trimmed, so the first two messages count as single lines and keep
    /// the caller block beside them. In the third the message spans two lines, so the block moves
    /// to an indented line of its own. The logger name Trn.Ost.Shop shrinks to its last part, and
    /// moves out of the block when the position is Leading.
    /// </summary>
    [Theory]
    [InlineData(LoggerNamePosition.Trailing, "Retry 2 of 3\n", "[07/14/2026 13:05:09] WARNING : Retry 2 of 3 (Shop:Buy() at ShopFlow:42)")]
    [InlineData(LoggerNamePosition.Leading, "Retry 2 of 3\n", "[07/14/2026 13:05:09] WARNING : Shop: Retry 2 of 3 (Buy() at ShopFlow:42)")]
    [InlineData(LoggerNamePosition.Trailing, "First\nSecond", "[07/14/2026 13:05:09] WARNING : First\n\tSecond\n\t(Shop:Buy() at ShopFlow:42)")]
    public void FormatsTheWorkedExamples(LoggerNamePosition position, string message, string expected) =>
        Assert.Equal(expected, Format(ExampleSettings(position), message));

    [Fact]
    public void TimeStampWithoutDateIsTheTimeAlone() =>
        Assert.Equal("[13:05:09] hello", Format(new FormatSettings { addTimeStamp = true }, "hello"));

    /// <summary>
    /// The level is padded to eight characters and followed by a colon, so messages line up: DEBUG
    /// gets three spaces, CRITICAL none. NotSet and Nothing leave the column out altogether.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, "DEBUG   : m")]
    [InlineData(LogLevel.Info, "INFO    : m")]
    [InlineData(LogLevel.Warn, "WARNING : m")]
    [InlineData(LogLevel.Error, "ERROR   : m")]
    [InlineData(LogLevel.Critical, "CRITICAL: m")]
    [InlineData(LogLevel.NotSet, "m")]
    [InlineData(LogLevel.Nothing, "m")]
    public void LevelColumnIsNineCharactersAndOnlyForRealLevels(LogLevel level, string expected) =>
        Assert.Equal(expected, Format(new FormatSettings { addLevel = true }, "m", level: level));

    /// <summary>
    /// Trailing white space goes first, so the last line break leaves no empty indented line; the
    /// inner break then gains a tab. A null message yields an empty string.
    /// </summary>
    [Theory]
    [InlineData("a\nb  \n", "a\n\tb")]
    [InlineData("  ", "")]
    [InlineData(null, "")]
    public void AllSwitchesOffTrimsAndIndentsContinuationLines(string? message, string expected) =>
        Assert.Equal(expected, Format(new FormatSettings(), message));

    /// <summary>
    /// Columns are settings, logger, member, file, line and expected text. Line -1 means unknown
    /// and is left out, while 0 is printed. Backslash paths are cut to the file name as well,
    /// whatever system runs the test. An empty member adds no block. In the leading position "Net."
    /// has nothing after its last dot and leaves only the colon, whereas an empty logger name drops
    /// the colon too.
    /// </summary>
    public static TheoryData<FormatSettings, string?, string?, string?, int, string> CallerBlocks => new()
    {
        { new() { addCallerFile = true, addCallerLineNumber = true }, "L", "M", "/a/F.cs", -1, "m (at F.cs)" },
        { new() { addCallerFile = true, addCallerLineNumber = true }, "L", "M", "/a/F.cs", 0, "m (at F.cs:0)" },
        { new() { addCallerFile = true, addCallerFilePath = true }, "L", "M", "/a/F.cs", 3, "m (at /a/F.cs)" },
        { new() { addCallerFile = true }, "L", "M", @"C:\src\F.cs", 3, "m (at F.cs)" },
        { new() { addCallerMemberName = true }, "L", "M", "/a/F.cs", 3, "m (M())" },
        { new() { addCallerMemberName = true }, "L", "", "/a/F.cs", 3, "m" },
        { new() { addLoggerName = true }, "Net", "M", "/a/F.cs", 3, "m (Net)" },
        { new() { addLoggerName = true, addLoggerNamePrefix = true }, "Net.Http", null, null, 3, "m (Net.Http)" },
        { new() { addLoggerName = true, loggerNamePosition = LoggerNamePosition.Leading }, "Net.", null, null, 3, ": m" },
        { new() { addLoggerName = true, loggerNamePosition = LoggerNamePosition.Leading }, "", null, null, 3, "m" },
    };

    [Theory]
    [MemberData(nameof(CallerBlocks))]
    public void CallerBlockHasOnlyThePartsThatApply(FormatSettings settings, string? logger, string? member, string? file, int line, string expected) =>
        Assert.Equal(expected, Format(settings, "m", logger, member: member, file: file, line: line));

    /// <summary>
    /// Line breaks inside the context are indented just like those in the message. Stack frames
    /// show their file and line although the caller switches are off, since those govern only the
    /// caller block.
    /// </summary>
    [Fact]
    public void ContextAndStackLinesAreIndentedLikeTheMessage()
    {
        var stack = new LogStackTrace(
        [
            new LogStackFrame("Trn.Ost.Shop", "Buy", "/src/shop/ShopFlow.cs", 42),
            new LogStackFrame("Trn.Ost.Menu", "Open", "/src/Menu.cs", 7),
        ]);
        var settings = new FormatSettings { addContext = true, addStackTrace = true };

        var text = Format(settings, "m", context: "two\nlines", stack: stack);

        Assert.Equal(
            "m (context: two\n\tlines)\n\tTrn.Ost.Shop:Buy() (at ShopFlow.cs:42)\n\tTrn.Ost.Menu:Open() (at Menu.cs:7)",
            text);
    }

    [Fact]
    public void StackPathsAreWholeOnlyWhenAsked()
    {
        var stack = new LogStackTrace([new LogStackFrame("T", "M", "/src/F.cs", 1)]);
        var settings = new FormatSettings { addStackTrace = true, addStackTracePaths = true };

        Assert.Equal("m\n\tT:M() (at /src/F.cs:1)", Format(settings, "m", stack: stack));
        // A stack without frames adds nothing, not even a line break.
        Assert.Equal("m", Format(settings, "m", stack: new LogStackTrace([])));
    }
}
