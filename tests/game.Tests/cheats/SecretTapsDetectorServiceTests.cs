/*
 * Checks the detector that recognises a secret series of taps on areas of the screen. The
 * constructor sets up two areas and the sequence 0, 1, 0, counts detections and starts the
 * detector; tests then play taps frame by frame through the runtime's input. Progress is read from
 * currentSequenceState, the number of taps matched so far, which returns to 0 after a detection or
 * a reset. Time moves only through Step, so durations are exact numbers of frames.
 */
using System.Numerics;
using Platform.Engine;
using Trn.Utils;

namespace Game.Tests.Cheats;

public sealed class SecretTapsDetectorServiceTests : IDisposable
{
    /// <summary>
    /// Seconds per step: three held frames last 0.3 s and ten last 1 s.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly CheatFixture _fixture = new();
    private readonly SecretTapsDetectorService _detector;
    private int _detections;

    public SecretTapsDetectorServiceTests()
    {
        // With 1024 pixels a side, the quarters used by the areas fall on whole pixels, for
        // example 0.25 on 256, which the edge test needs.
        _fixture.Runtime.Screen.width = 1024;
        _fixture.Runtime.Screen.height = 1024;
        _detector = new SceneObject(_fixture.Runtime, "detector").AddComponent<SecretTapsDetectorService>();
        // Top-left quarter, then the centre square.
        _detector.rects = [new Rect(0f, 0f, 0.5f, 0.5f), new Rect(0.25f, 0.25f, 0.5f, 0.5f)];
        // Values are indexes into rects, so the series is corner, centre, corner.
        _detector.tapSequence = [0, 1, 0];
        _detector.onSecretTapsDetected.Subscribe(_ => _detections++);
        // One frame runs before detection is switched on, so the tests begin with a component that
        // has already been through an update.
        Step();
        _detector.StartDetection();
    }

    /// <summary>
    /// Touches count y from the bottom and the areas from the top: y 1000 is (1024 - 1000) / 1024,
    /// about 0.02 from the top. The centre at 0.5, 0.5 lies just outside the corner area, whose
    /// right and bottom edges do not count.
    /// </summary>
    private static readonly Vector2 TopLeft = new(100, 1000);
    private static readonly Vector2 Centre = new(512, 512);

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _fixture.Runtime.Step(Frame);
        }
    }

    /// <summary>A finger down for the given frames, then lifted; the frame of the lift runs too.</summary>
    private void Tap(Vector2 at, int heldFrames = 1, int finger = 0)
    {
        // A tap takes heldFrames + 1 frames in total, which matters when pauses are added up.
        _fixture.Runtime.Input.SetTouch(finger, at);
        Step(heldFrames);
        _fixture.Runtime.Input.ReleaseTouch(finger);
        Step();
    }

    [Fact]
    public void Quick_taps_in_sequence_raise_one_detection_and_the_next_sequence_can_follow_at_once()
    {
        Tap(TopLeft);
        Tap(Centre, heldFrames: 2);
        Tap(TopLeft);
        // The second series starts without a pause; six taps must give two detections and leave
        // the state at 0.
        Tap(TopLeft);
        Tap(Centre);
        Tap(TopLeft);

        Assert.Equal(2, _detections);
        Assert.Equal(0, _detector.currentSequenceState);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 0)]
    public void A_touch_counts_as_a_tap_only_while_it_is_short(int heldFrames, int matched)
    {
        Tap(TopLeft, heldFrames);

        Assert.Equal(matched, _detector.currentSequenceState);
    }

    [Fact]
    public void Two_fingers_lifting_in_one_frame_neither_advance_nor_reset()
    {
        Tap(TopLeft);
        _fixture.Runtime.Input.SetTouch(1, Centre);
        _fixture.Runtime.Input.SetTouch(2, Centre);
        Step();
        _fixture.Runtime.Input.ReleaseTouch(1);
        _fixture.Runtime.Input.ReleaseTouch(2);
        // Either finger alone would have matched the centre and moved the state to 2. Lifted
        // together they are ignored, so it stays at 1.
        Step();

        Assert.Equal(1, _detector.currentSequenceState);
    }

    [Fact]
    public void A_miss_resets_and_the_sequence_starts_again_from_its_first_rectangle()
    {
        Tap(TopLeft);
        Tap(Centre);
        // The state is 2 and the corner is due, but this tap lies at the bottom right and resets
        // it to 0. The centre tap after it does not match the first step, so the state stays 0.
        Tap(new Vector2(1000, 20));
        Tap(Centre);

        Assert.Equal(0, _detector.currentSequenceState);
        Tap(TopLeft);
        Assert.Equal(1, _detector.currentSequenceState);
    }

    [Fact]
    public void A_pause_past_the_timeout_resets_but_a_tap_in_the_frame_that_passes_it_still_counts()
    {
        Tap(TopLeft);
        // Four idle frames, one held and the one of the lift put the second tap six frames after
        // the first, and it still counts. Six frames without a tap, further down, reset the state.
        Step(4);
        Tap(Centre);
        Assert.Equal(2, _detector.currentSequenceState);

        Step(6);
        Assert.Equal(0, _detector.currentSequenceState);
    }

    /// <summary>
    /// Measured from the top, (256, 768) is 0.25, 0.25, the inclusive corner. (767, 257) lies just
    /// inside 0.75 on both axes, while x 768 and y 256 each give exactly 0.75 and miss.
    /// </summary>
    [Theory]
    [InlineData(256, 768, 1)]
    [InlineData(767, 257, 1)]
    [InlineData(768, 512, 0)]
    [InlineData(512, 256, 0)]
    public void The_left_and_top_edges_of_a_rectangle_count_and_the_right_and_bottom_do_not(float x, float y, int matched)
    {
        // With one step a hit completes the series and the state is back at 0, so the test counts
        // detections instead.
        _detector.tapSequence = [1];
        Tap(new Vector2(x, y));

        Assert.Equal(matched, _detections);
    }

    [Fact]
    public void An_index_past_the_rectangles_turns_detection_off_at_the_first_update()
    {
        var broken = new SceneObject(_fixture.Runtime, "broken").AddComponent<SecretTapsDetectorService>();
        broken.rects = [new Rect(0f, 0f, 1f, 1f)];
        // One rectangle allows only index 0. Setting the fields and starting raise no error; the
        // check happens in an update.
        broken.tapSequence = [1];
        Step();
        broken.StartDetection();

        Step();

        Assert.False(broken.isValid);
        Assert.False(broken.isDetectionEnabled);
    }

    [Fact]
    public void Pausing_the_application_restarts_the_sequence_and_stopping_ends_detection()
    {
        Tap(TopLeft);
        _fixture.Runtime.Application.SetPause(true);
        Step();
        _fixture.Runtime.Application.SetPause(false);
        Step();
        Assert.Equal(0, _detector.currentSequenceState);

        _detector.StopDetection();
        // This tap would bring a running detector to 1, so the 0 below shows that it was not seen.
        Tap(TopLeft);
        Assert.Equal(0, _detector.currentSequenceState);
    }

    public void Dispose() => _fixture.Dispose();
}
