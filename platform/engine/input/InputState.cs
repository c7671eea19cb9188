using System.Numerics;

namespace Platform.Engine;

/// <summary>
/// The input of the current frame. The host (or a test) writes the live state at any time; each step takes a
/// snapshot of it, so presses and releases show for exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly HashSet<KeyCode> _liveKeys = new();
    private readonly HashSet<KeyCode> _pressedSinceLastFrame = new();
    private readonly HashSet<KeyCode> _repeatedSinceLastFrame = new();
    private HashSet<KeyCode> _held = new();
    private HashSet<KeyCode> _previous = new();
    private readonly HashSet<KeyCode> _down = new();
    private Vector2 _livePointer;
    private bool _livePointerPressed;
    private bool _pointerClickedSinceLastFrame;
    private float _liveScroll;
    private readonly List<char> _liveText = new();
    private readonly List<LiveTouch> _liveTouches = new();
    private readonly List<Touch> _touches = new();

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>Whether the device reports touches (a phone); the desktop host reads the mouse, tests may script touches.</summary>
    public bool touchSupported { get; set; }

    public bool pointerHeld { get; private set; }
    public bool pointerDown { get; private set; }
    public bool pointerUp { get; private set; }
    public float scrollDelta { get; private set; }


    /// <summary>Characters typed during the last frame.</summary>
    public string inputString { get; private set; } = string.Empty;

    /// <summary>The touches of this frame, in the order their fingers went down.</summary>
    public IReadOnlyList<Touch> touches => _touches;

    public int touchCount => _touches.Count;

    /// <summary>Where the first touch was last seen: a lifted or cancelled touch leaves the pointer there.</summary>
    public Vector2 lastTouchPosition { get; private set; }

    public Touch GetTouch(int index) => _touches[index];

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed => GetKeyDown(KeyCode.Escape);

    public void SetPointer(Vector2 position, bool pressed)
    {
        lock (_gate)
        {
            _livePointer = position;
            _pointerClickedSinceLastFrame |= pressed && !_livePointerPressed;
            _livePointerPressed = pressed;
        }
    }

    /// <summary>
    /// The system's key repeat for a key held down: the next frame reads it as gone down again (a text field's Backspace
    /// or arrow held), unless it was let go before then.
    /// </summary>
    public void RepeatKey(KeyCode key)
    {
        lock (_gate)
        {
            _repeatedSinceLastFrame.Add(key);
        }
    }

    public void SetKey(KeyCode key, bool down)
    {
        lock (_gate)
        {
            if (down)
            {
                _liveKeys.Add(key);
                _pressedSinceLastFrame.Add(key);
            }
            else
            {
                _liveKeys.Remove(key);
            }
        }
    }

    /// <summary>Puts a finger down, or moves one that is down; position in pixels from the bottom left.</summary>
    public void SetTouch(int fingerId, Vector2 position)
    {
        lock (_gate)
        {
            var index = LiveIndex(fingerId);
            if (index < 0 || _liveTouches[index].lifted is not null)
            {
                // A finger put down again before its lift was seen starts over: the lift is lost.
                if (index >= 0)
                {
                    _liveTouches.RemoveAt(index);
                }

                _liveTouches.Add(new LiveTouch(fingerId, position));
                return;
            }

            _liveTouches[index].position = position;
        }
    }

    /// <summary>Lifts a finger; it shows as ended in the next frame (after its first frame, for a finger down and up between two frames).</summary>
    public void ReleaseTouch(int fingerId) => Lift(fingerId, TouchPhase.Ended);

    /// <summary>Cancels a finger's touch (the system took it over).</summary>
    public void CancelTouch(int fingerId) => Lift(fingerId, TouchPhase.Cancelled);

    private void Lift(int fingerId, TouchPhase phase)
    {
        lock (_gate)
        {
            if (LiveIndex(fingerId) is var index and >= 0)
            {
                _liveTouches[index].lifted ??= phase;
            }
        }
    }

    // A loop rather than a predicate: the pump calls this every frame a finger is down.
    private int LiveIndex(int fingerId)
    {
        for (var i = 0; i < _liveTouches.Count; i++)
        {
            if (_liveTouches[i].fingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    public void AddScroll(float delta)
    {
        lock (_gate)
        {
            _liveScroll += delta;
        }
    }

    public void AddText(char character)
    {
        lock (_gate)
        {
            _liveText.Add(character);
        }
    }

    private void SnapshotTouches()
    {
        _touches.Clear();
        for (var i = 0; i < _liveTouches.Count; i++)
        {
            var live = _liveTouches[i];
            TouchPhase phase;
            if (!live.reported)
            {
                live.reported = true;
                phase = TouchPhase.Began;
            }
            else if (live.lifted is { } lifted)
            {
                phase = lifted;
                _liveTouches.RemoveAt(i--);
            }
            else
            {
                phase = live.position == live.reportedPosition ? TouchPhase.Stationary : TouchPhase.Moved;
            }

            live.reportedPosition = live.position;
            _touches.Add(new Touch(live.fingerId, phase, live.position));
        }

        if (_touches.Count > 0)
        {
            lastTouchPosition = _touches[0].position;
        }
    }

    internal void BeginFrame()
    {
        lock (_gate)
        {
            (_previous, _held) = (_held, _previous);
            _held.Clear();
            _held.UnionWith(_liveKeys);
            _held.UnionWith(_pressedSinceLastFrame);
            _down.Clear();
            foreach (var key in _held)
            {
                if (!_previous.Contains(key) || _pressedSinceLastFrame.Contains(key) && !_liveKeys.Contains(key)
                    || _repeatedSinceLastFrame.Contains(key) && _liveKeys.Contains(key))
                {
                    _down.Add(key);
                }
            }

            _pressedSinceLastFrame.Clear();
            _repeatedSinceLastFrame.Clear();
            var wasHeld = pointerHeld;
            pointerPosition = _livePointer;
            pointerHeld = _livePointerPressed || _pointerClickedSinceLastFrame;
            pointerDown = pointerHeld && (!wasHeld || _pointerClickedSinceLastFrame);
            pointerUp = wasHeld && !_livePointerPressed;
            _pointerClickedSinceLastFrame = false;
            scrollDelta = _liveScroll;
            _liveScroll = 0;
            SnapshotTouches();
            inputString = _liveText.Count == 0 ? string.Empty : new string(_liveText.ToArray());
            _liveText.Clear();
        }
    }

    private sealed class LiveTouch(int fingerId, Vector2 position)
    {
        public int fingerId { get; } = fingerId;

        public Vector2 position { get; set; } = position;

        public Vector2 reportedPosition { get; set; }

        public bool reported { get; set; }

        public TouchPhase? lifted { get; set; }
    }
}
