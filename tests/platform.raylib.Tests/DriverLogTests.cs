/*
 * Checks which trace lines DriverLog.Capture returns when raylib logs while the captured action
 * runs. Install comes first in each test, so that the lines reach DriverLog.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib.Tests;

public class DriverLogTests
{
    [Fact]
    public void A_capture_takes_its_own_threads_lines_and_leaves_a_workers_to_be_printed()
    {
        DriverLog.Install();
        var lines = DriverLog.Capture(() =>
        {
            var worker = new Thread(static () => TraceLog(TraceLogLevel.Warning, "a worker's font warning"));
            worker.Start();
            // Joining makes sure the worker logs while the capture is still running.
            worker.Join();
            TraceLog(TraceLogLevel.Error, "the driver's message");
        });

        Assert.Equal(["the driver's message"], lines);
    }

    [Fact]
    public void A_quieted_warning_is_left_out_on_its_own_thread_only()
    {
        DriverLog.Install();
        var lines = DriverLog.Capture(() =>
        {
            using (DriverLog.Quiet("known"))
            {
                TraceLog(TraceLogLevel.Warning, "a known warning");
                TraceLog(TraceLogLevel.Warning, "another warning");
            }

            // The text contains the quieted word, but the Quiet scope is already disposed, so the
            // line is captured.
            TraceLog(TraceLogLevel.Warning, "a known warning again");
        });

        Assert.Equal(["another warning", "a known warning again"], lines);
    }
}
