/*
 * Tests the static and the object-extension front ends with only the warning switch defined. Each
 * test opens its own logging core, logs through the sample types at the end, and inspects the
 * records the core's handler received. Message counts evaluations, which tells a call that was
 * removed from one that ran but was filtered out.
 */
#define LOGGING_LEVEL_WARN
using Trn.Diagnostics;

namespace Core.Tests.logging
{
    /// <summary>This file defines LOGGING_LEVEL_WARN only: Warn, Error and Critical calls exist, Debug and Info calls do not.</summary>
    [Collection(LoggingCoreCollection.Name)]
    public sealed class FrontEndTests
    {
        private int _evaluated;

        private string Message(string text)
        {
            _evaluated++;
            return text;
        }

        [Fact]
        public void OnlyLevelsFromTheDefinedSwitchUpExist()
        {
            using var core = new TestLoggingCore();

            Trn.Ost.Shop.Logger.Debug(Message("d"));
            Trn.Ost.Shop.Logger.Info(Message("i"));
            Trn.Ost.Shop.Logger.Warn(Message("w"));
            Trn.Ost.Shop.Logger.Error(Message("e"));
            Trn.Ost.Shop.Logger.Critical(Message("c"));

            // Five calls are written but three arguments run: those for Debug and Info are never
            // evaluated.
            Assert.Equal(3, _evaluated);
            Assert.Equal([LogLevel.Warn, LogLevel.Error, LogLevel.Critical], core.Handler.Records.Select(record => record.Level));
        }

        [Fact]
        public void StaticLoggerLogsUnderItsTypeNameWithTheCallersPlace()
        {
            using var core = new TestLoggingCore();

            Trn.Ost.Shop.Logger.Warn("w", "ctx");
            Trn.Ost.Named.Logger.Warn("n");

            var records = core.Handler.Records;
            // The default name is the type's full name, in which .NET joins a nested type with a
            // plus sign. The LoggerName attribute on the second logger replaces it entirely.
            Assert.Equal("Trn.Ost.Shop+Logger", records[0].LoggerName);
            Assert.Equal("ctx", records[0].Context);
            Assert.Equal(nameof(StaticLoggerLogsUnderItsTypeNameWithTheCallersPlace), records[0].CallerMemberName);
            Assert.EndsWith(nameof(FrontEndTests) + ".cs", records[0].CallerFilePath);
            Assert.True(records[0].CallerLineNumber > 0);
            Assert.Equal("Shop", records[1].LoggerName);
        }

        [Fact]
        public void ObjectExtensionLogsUnderTheSendersTypeWithItAsDefaultContext()
        {
            using var core = new TestLoggingCore();
            var sender = new Trn.Ost.Shop();

            // Without a context argument the sender itself becomes the context; an explicit one,
            // as on the next call, takes its place. The logger name comes from the sender's type
            // either way.
            sender.Warn("w");
            sender.Error("e", "ctx");
            sender.Info(Message("i"));

            var records = core.Handler.Records;
            Assert.Equal(["Trn.Ost.Shop", "Trn.Ost.Shop"], records.Select(record => record.LoggerName));
            Assert.Same(sender, records[0].Context);
            Assert.Equal("ctx", records[1].Context);
            Assert.Equal(0, _evaluated);
        }

        [Fact]
        public void CapturedStackStartsAtTheCallerOfTheFrontEnd()
        {
            using var core = new TestLoggingCore(new FormatSettings { addStackTrace = true }, LoggerCaptureStackTrace.Capture);

            Trn.Ost.Shop.Logger.Warn("w");
            new Trn.Ost.Shop().Warn("w");

            // Frame 0 must be this test method for both front ends, so their own frames have to be
            // left out of the captured stack. Adding a wrapper method inside one of them could
            // shift it.
            Assert.All(core.Handler.Records, record =>
                Assert.Equal(nameof(CapturedStackStartsAtTheCallerOfTheFrontEnd), record.StackTrace!.Frames[0].MethodName));
        }
    }
}

namespace Trn.Ost
{
    /// <summary>
    /// Plays two parts: a sender for the object extensions, logging as Trn.Ost.Shop, and the outer
    /// type of a static logger, logging as Trn.Ost.Shop+Logger.
    /// </summary>
    public sealed class Shop
    {
        public sealed class Logger : StaticLogger<Logger>
        {
        }
    }

    public static class Named
    {
        [LoggerName("Shop")]
        public sealed class Logger : StaticLogger<Logger>
        {
        }
    }
}
