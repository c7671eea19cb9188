/*
 * Checks the phases a finger reports from frame to frame. Calls such as SetTouch and ReleaseTouch
 * only prepare the next frame; Step turns them into the touches that the tests read, and Phases
 * condenses those into text such as "3:Moved 1:Began".
 */
using System.Numerics;

namespace Platform.Engine.Tests.Input;

public sealed class TouchTests : IDisposable
{
    private readonly TestRuntime _test = new();

    private InputState Input => _test.Runtime.Input;

    private string Phases() => string.Join(" ", Input.touches.Select(t => $"{t.fingerId}:{t.phase}"));

    [Fact]
    public void Fingers_go_through_began_moved_stationary_and_ended_in_the_order_they_went_down()
    {
        var seen = new List<string>();
        Input.SetTouch(3, new Vector2(10, 10));
        _test.Step();
        seen.Add(Phases());
        // Finger 1 is set before finger 3 moves, and has the lower id, yet 3 stays first because
        // it went down first.
        Input.SetTouch(1, new Vector2(50, 50));
        Input.SetTouch(3, new Vector2(12, 10));
        _test.Step();
        seen.Add(Phases());
        Input.ReleaseTouch(3);
        Input.CancelTouch(1);
        _test.Step();
        seen.Add(Phases());
        // Ended and cancelled touches last for one frame, so this step leaves the list empty.
        _test.Step();
        seen.Add(Phases());

        Assert.Equal(["3:Began", "3:Moved 1:Began", "3:Ended 1:Cancelled", ""], seen);
    }

    [Fact]
    public void A_finger_down_and_up_between_two_frames_still_begins_then_ends_where_it_was()
    {
        Input.SetTouch(0, new Vector2(5, 6));
        Input.ReleaseTouch(0);

        _test.Step();
        // Read before the next step, which replaces Began with Ended.
        var first = Input.GetTouch(0);
        _test.Step();

        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(5, 6)), first);
        Assert.Equal([new Touch(0, TouchPhase.Ended, new Vector2(5, 6))], Input.touches);
        // A finger in its Ended frame still counts as a touch.
        Assert.Equal(1, Input.touchCount);
    }

    [Fact]
    public void A_held_finger_stays_stationary_and_the_back_quote_is_a_key()
    {
        Input.SetTouch(0, new Vector2(5, 6));
        Input.SetKey(KeyCode.BackQuote, true);
        // Nothing is sent again between the three frames: the finger goes from Began to Stationary
        // by itself, and the key stays down until released.
        _test.Step(3);

        Assert.Equal("0:Stationary", Phases());
        Assert.True(Input.GetKey(KeyCode.BackQuote));
    }

    public void Dispose() => _test.Dispose();
}
