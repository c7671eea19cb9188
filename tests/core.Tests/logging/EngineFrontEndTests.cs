/*
 * Tests the two front ends that take composite format strings: a logger named after a class, and
 * the engine's Assertion type. Both run against a real engine run time and a test logging core,
 * created anew for each test. Dispose also resets the static assertion hooks, which the second
 * test replaces.
 */
#define LOGGING_LEVEL_INFO
#define ASSERTION_ENABLED
using Platform.Engine;
using Trn.Diagnostics;

namespace Core.Tests.logging;

/// <summary>This file defines LOGGING_LEVEL_INFO and ASSERTION_ENABLED.</summary>
[Collection(LoggingCoreCollection.Name)]
public sealed class EngineFrontEndTests : IDisposable
{
    private readonly EngineTestRuntime _engine = new();
    private readonly TestLoggingCore _core = new();

    public void Dispose()
    {
        Trn.Diagnostics.Assertion.InitShowAlertSyncDelegate(null);
        Trn.Diagnostics.Assertion.InitBreakDelegate(Trn.Diagnostics.Assertion.DefaultBreak);
        _core.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void ClassLoggerLogsUnderTheClassNameWithCompositeFormat()
    {
        var context = new SceneObject(_engine.Runtime, "hero");
        var evaluated = 0;

        ShopFlowLogger.Info("Bought {0} of {1}", 2, "gems");
        // Without arguments the text is not formatted, so a stray {0} stays as it is instead of
        // throwing.
        ShopFlowLogger.Info("Kept {0}");
        ShopFlowLogger.Warn(context, "At {0}", "shop");
        // Debug lies below the defined level, so the call and its increment are dropped.
        ShopFlowLogger.Debug("never {0}", evaluated++);

        var records = _core.Handler.Records;
        Assert.Equal([typeof(ShopFlow).FullName!], records.Select(record => record.LoggerName).Distinct());
        Assert.Equal(["Bought 2 of gems", "Kept {0}", "At shop"], records.Select(record => record.Message));
        Assert.Same(context, records[2].Context);
        // Records from this front end carry no caller line, which shows as -1.
        Assert.Equal(-1, records[0].CallerLineNumber);
        Assert.Equal(0, evaluated);
    }

    [Fact]
    public void EngineAssertionTakesItsPlaceFromTheStack()
    {
        string? alerted = null;
        var breaks = new List<(string File, int Line)>();
        Trn.Diagnostics.Assertion.InitShowAlertSyncDelegate((_, message, _) =>
        {
            alerted = message;
            return 0;
        });
        Trn.Diagnostics.Assertion.InitBreakDelegate((file, line) => breaks.Add((file, line)));

        // This is the Assertion type in the global namespace, not the one whose hooks were set
        // above; the failing check must still reach those hooks.
        global::Assertion.Check(true, "fine {0}", 1);
        global::Assertion.Check(false, "broken {0}", 7);

        Assert.StartsWith("broken 7\n\t", alerted);
        var (file, line) = Assert.Single(breaks);
        Assert.EndsWith(nameof(EngineFrontEndTests) + ".cs", file);
        Assert.True(line > 0);
    }

    private sealed class ShopFlow
    {
    }

    private sealed class ShopFlowLogger : ClassLogger<ShopFlow, ShopFlowLogger>
    {
    }
}
