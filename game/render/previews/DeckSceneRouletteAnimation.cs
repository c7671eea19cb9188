/*
 * Awake copies the placements' starting positions once, and the turns then only hand those same
 * positions round. Update drives the rest: it counts up to the next turn, lets StartTurn give each
 * entry a new target, then moves the placements whose own delay has run out. Entry i of
 * _placements belongs to the scene's placement i throughout; what changes is the position index it
 * heads for.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// On a deck scene: every few seconds each placement slides to its neighbour's position one index down (the first wraps
/// to the last), each a little after the one below it, so that the slots standing on them turn through the positions.
/// </summary>
public sealed class DeckSceneRouletteAnimation : Behaviour
{
    /// <summary>
    /// Counted from the start of one turn to the start of the next, so the slides use up part of
    /// it: with five placements the last one starts after 0.4 s and arrives at about 0.6 s.
    /// </summary>
    public float _idleTime = 5f;
    public float _delay = 0.1f;
    public float _transitionTime = 0.2f;

    private readonly List<PlacementData> _placements = new();
    private readonly List<Vector3> _originalPositions = new();
    private DeckScene? _scene;
    private float _timer;

    /// <summary>t² / (2(t² − t) + 1): slow at both ends.</summary>
    public static float EaseInOut(float t) => t * t / (2f * (t * t - t) + 1f);

    protected override void Awake()
    {
        _scene = GetComponent<DeckScene>();
        var placements = _scene?.placements ?? [];
        for (var a = 0; a < placements.Count; a++)
        {
            var position = placements[a].position;
            _placements.Add(new PlacementData { Timer = -_delay * a, NextPositionIndex = a, NormalizedTime = 1f, StartPosition = position, EndPosition = position });
            _originalPositions.Add(position);
        }
    }

    protected override void Update()
    {
        var deltaTime = Runtime.Time.deltaTime;
        _timer += deltaTime;
        if (_timer >= _idleTime)
        {
            StartTurn();
        }

        var count = _placements.Count;
        for (var i = 0; i < count; i++)
        {
            // PlacementData is a struct, so this is a copy that has to be written back at the end
            // of the pass.
            var data = _placements[i];
            data.Timer += deltaTime;
            if (data.Timer >= 0f)
            {
                data.NormalizedTime = _transitionTime > 0f ? Math.Clamp(data.NormalizedTime + deltaTime / _transitionTime, 0f, 1f) : 1f;
                // The placement bound for index count - 2 is put there in one step once its delay
                // ends; the others are eased. A quarter of the way through the time, EaseInOut
                // gives 0.0625 / 0.625 = 0.1 of the distance.
                _scene!.placements[i].position = data.NextPositionIndex == count - 2 || _transitionTime <= 0f
                    ? _originalPositions[data.NextPositionIndex]
                    : data.StartPosition + (data.EndPosition - data.StartPosition) * Math.Clamp(EaseInOut(data.NormalizedTime), 0f, 1f);
            }

            _placements[i] = data;
        }
    }

    private void StartTurn()
    {
        _timer = 0f;
        var count = _placements.Count;
        for (var i = 0; i < count; i++)
        {
            var data = _placements[i];
            // Uses the index before it is lowered, so the wait follows the position being left:
            // index 0 starts at once, index 3 after 0.3 s.
            data.Timer = -_delay * data.NextPositionIndex;
            data.NextPositionIndex = data.NextPositionIndex == 0 ? count - 1 : data.NextPositionIndex - 1;
            data.StartPosition = data.EndPosition;
            data.EndPosition = _originalPositions[data.NextPositionIndex];
            data.NormalizedTime = 0f;
            _placements[i] = data;
        }
    }

    private struct PlacementData
    {
        public float Timer;
        public int NextPositionIndex;
        public float NormalizedTime;
        public Vector3 StartPosition;
        public Vector3 EndPosition;
    }
}
