/*
 * Shows that logging and assertion calls disappear, arguments included, when the calling file
 * defines no switch. Message counts each evaluation, so a zero counter together with an empty
 * handler proves that nothing ran.
 */
using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>This file defines no switch, as the system is built: no front-end call exists.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class CompiledOutTests
{
    private int _evaluated;

    private string Message()
    {
        _evaluated++;
        return "evaluated";
    }

    [Fact]
    public void NoFrontEndCallNorItsArgumentsRun()
    {
        using var core = new TestLoggingCore();
        var sender = new object();

        CompiledOutLogger.Critical(Message());
        CompiledOutLogger.Error(Message());
        CompiledOutLogger.Warn(Message());
        sender.Critical(Message());
        sender.Debug(Message());
        // The increment sits in the condition itself: the checked expression is dropped as well,
        // so a check must not carry side effects the program needs.
        Trn.Diagnostics.Assertion.Assert(_evaluated++ > 100, Message());
        Trn.Diagnostics.Assertion.AssertFailure(Message());
        Trn.Diagnostics.Assertion.InitLogging();
        ConsoleErrorLogger.Start();
        ConsoleOutLogger.Start();

        Assert.Equal(0, _evaluated);
        Assert.Empty(core.Handler.Records);
    }

    private sealed class CompiledOutLogger : StaticLogger<CompiledOutLogger>
    {
    }
}
