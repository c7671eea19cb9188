using System.Numerics;
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Utils;

/// <summary>
/// Recognises a hidden gesture: quick taps, each inside the next rectangle of a configured sequence, with short pauses
/// between them. Rectangles are in normalised screen units from the top left. Touch ages and pauses run on the run
/// time's unscaled clock, so a scripted run sees the same timings as a live one.
/// </summary>
public sealed class SecretTapsDetectorService : Behaviour
{
    /// <summary>Shows the rectangles in an editor; nothing reads it at run time.</summary>
    public bool isEditorRectsPreviewEnabled = true;

    /// <summary>Longest touch that still counts as a tap, and longest pause after a matched tap, in seconds.</summary>
    public float detectionTimeout = 0.5f;

    /// <summary>Indices into <see cref="rects"/>, in tapping order.</summary>
    public int[] tapSequence = [];

    /// <summary>Areas as left, top, width and height, each 0 to 1 of the screen.</summary>
    public Rect[] rects = [];

    public bool isValid;
    public bool isDetectionEnabled;
    public int currentSequenceState;
    public float timer;

    private readonly List<Vector2> taps = new();
    private readonly ReactiveCommand _onSecretTapsDetected = new();
    private readonly Dictionary<int, double> holdOnTaps = new();
    private readonly HashSet<int> holdOnTapsToRemove = new();

    public IObservable<System.Reactive.Unit> onSecretTapsDetected => _onSecretTapsDetected;

    public void StartDetection()
    {
        ResetDetection();
        isDetectionEnabled = true;
    }

    public void StopDetection()
    {
        ResetDetection();
        isDetectionEnabled = false;
    }

    public void ResetDetection()
    {
        currentSequenceState = 0;
        timer = 0f;
    }

    protected override void Start()
    {
        ResetDetection();
        isValid = tapSequence.Length > 0 && rects.Length > 0 && tapSequence.All(index => index >= 0 && index < rects.Length);
    }

    protected override void OnEnable() => ResetDetection();

    protected override void OnDisable() => ResetDetection();

    protected override void OnApplicationPause(bool paused) => ResetDetection();

    protected override void Update()
    {
        if (!isDetectionEnabled)
        {
            return;
        }

        if (!isValid)
        {
            isDetectionEnabled = false;
            return;
        }

        RefreshTaps();
        if (currentSequenceState > 0)
        {
            timer += Runtime.Time.unscaledDeltaTime;
        }

        // A frame with several taps is ambiguous: it neither advances nor resets.
        if (taps.Count == 1)
        {
            if (Inside(rects[tapSequence[currentSequenceState]], taps[0]))
            {
                currentSequenceState++;
                timer = 0f;
            }
            else if (currentSequenceState > 0)
            {
                ResetDetection();
            }
        }

        if (timer > detectionTimeout)
        {
            ResetDetection();
        }

        if (currentSequenceState == tapSequence.Length)
        {
            ResetDetection();
            _onSecretTapsDetected.Execute();
        }
    }

    protected override void OnDestroy() => _onSecretTapsDetected.Dispose();

    private void RefreshTaps()
    {
        taps.Clear();
        var now = Runtime.Time.unscaledTime;
        foreach (var touch in Runtime.Input.touches)
        {
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    holdOnTaps[touch.fingerId] = now;
                    break;
                case TouchPhase.Ended when holdOnTaps.Remove(touch.fingerId):
                    taps.Add(Normalised(touch.position));
                    break;
                case TouchPhase.Cancelled:
                    holdOnTaps.Remove(touch.fingerId);
                    break;
            }
        }

        foreach (var (fingerId, began) in holdOnTaps)
        {
            if (now - began > detectionTimeout)
            {
                holdOnTapsToRemove.Add(fingerId);
            }
        }

        foreach (var fingerId in holdOnTapsToRemove)
        {
            holdOnTaps.Remove(fingerId);
        }

        holdOnTapsToRemove.Clear();
    }

    // Touches count y from the bottom in pixels; the rectangles from the top in screen units.
    private Vector2 Normalised(Vector2 pixels)
    {
        var screen = Runtime.Screen;
        return new Vector2(pixels.X / screen.width, Math.Clamp(1f - pixels.Y / screen.height, 0f, 1f));
    }

    private static bool Inside(Rect rect, Vector2 point) =>
        point.X >= rect.x && point.X < rect.x + rect.width && point.Y >= rect.y && point.Y < rect.y + rect.height;
}
