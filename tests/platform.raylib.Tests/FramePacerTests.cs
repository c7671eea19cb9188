/*
 * Runs FramePacer on a simulated clock, where waiting just moves the time forward, so the sums are
 * exact and no test sleeps.
 */
namespace Platform.Raylib.Tests;

public class FramePacerTests
{
    [Theory]
    [InlineData(60, 0.004, 1.0 / 60 - 0.004)]
    [InlineData(60, 0.020, 0)]
    [InlineData(0, 0.004, 0)]
    public void A_frame_waits_out_the_rest_of_its_share_of_the_rate_and_the_next_step_gets_the_whole_frame(int rate, double work, double wait)
    {
        var now = 10.0;
        var waits = new List<double>();
        var pacer = new FramePacer(() => now, seconds =>
        {
            waits.Add(seconds);
            now += seconds;
        }) { TargetFrameRate = rate };

        Assert.Equal(0f, pacer.BeginFrame());
        now += work;
        pacer.EndFrame();
        // Time spent between frames counts towards the next step: at 60 a second, 0.004 of work,
        // 0.012667 of waiting and this 0.001 give 0.017667.
        now += 0.001;
        var frameTime = pacer.BeginFrame();

        Assert.Equal(wait, waits.Sum(), 9);
        Assert.Equal(wait > 0 ? 1 : 0, waits.Count);
        Assert.Equal(work + wait + 0.001, frameTime, 5);
    }
}
