/*
 * Forwards engine-side checks to the core class Trn.Diagnostics.Assertion, which does the testing
 * and reporting. Check passes its condition along and Fail goes straight to the failure path; both
 * come with or without an engine object and a formatted message. The core class is written with
 * its full name because the short name means this class here.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Platform.Engine;
using Trn.Diagnostics;
using Trn.Diagnostics.Internal;

/// <summary>
/// Engine-bound checks with composite-format messages and engine-object contexts; they pass no
/// caller place, so the place comes from the call stack. Compiled out, with their arguments,
/// unless the calling code defines ASSERTION_ENABLED.
/// </summary>
public static class Assertion
{
    /// <summary>
    /// Passed on unchanged, since each method calls the core directly; a helper placed in between
    /// would add a frame that this number does not count.
    /// </summary>
    private const int FrontEndFrames = 2;

    /// <summary>
    /// Inlining is off so that this method remains a frame of its own, as the skip count expects.
    /// The empty strings and -1 stand for the missing caller place.
    /// </summary>
    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Check(bool condition) =>
        Trn.Diagnostics.Assertion.InternalAssert(condition, null, null, FrontEndFrames, "", "", -1);

    /// <summary>
    /// The message is composed before the core looks at the condition, so the formatting work is
    /// done for passing checks too.
    /// </summary>
    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Check(bool condition, string format, params object?[]? args) =>
        Trn.Diagnostics.Assertion.InternalAssert(condition, FormatText.Composite(format, args), null, FrontEndFrames, "", "", -1);

    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Check(bool condition, EngineObject? context) =>
        Trn.Diagnostics.Assertion.InternalAssert(condition, null, context, FrontEndFrames, "", "", -1);

    /// <summary>
    /// The engine object comes before the format string, which keeps it from being taken as a
    /// format argument.
    /// </summary>
    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Check(bool condition, EngineObject? context, string format, params object?[]? args) =>
        Trn.Diagnostics.Assertion.InternalAssert(condition, FormatText.Composite(format, args), context, FrontEndFrames, "", "", -1);

    /// <summary>
    /// Has no condition to test, so reaching this call is itself the failure.
    /// </summary>
    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Fail() =>
        Trn.Diagnostics.Assertion.InternalAssertFailure(null, null, FrontEndFrames, "", "", -1);

    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Fail(string format, params object?[]? args) =>
        Trn.Diagnostics.Assertion.InternalAssertFailure(FormatText.Composite(format, args), null, FrontEndFrames, "", "", -1);

    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Fail(EngineObject? context) =>
        Trn.Diagnostics.Assertion.InternalAssertFailure(null, context, FrontEndFrames, "", "", -1);

    /// <summary>
    /// Here the message is composed only on the way to a failure, unlike in Check.
    /// </summary>
    [Conditional(Trn.Diagnostics.Assertion.ASSERTION_ENABLED)]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Fail(EngineObject? context, string format, params object?[]? args) =>
        Trn.Diagnostics.Assertion.InternalAssertFailure(FormatText.Composite(format, args), context, FrontEndFrames, "", "", -1);
}
