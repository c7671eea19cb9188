/*
 * Sets an engine low-pass filter's cutoff from a curve over the distance between the source's
 * object and the listener. Attach stores the source's transform, OnSourcePlay hooks the
 * recalculation to the pump, and pause, stop and Dispose unhook it.
 */
using System.Numerics;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A low-pass filter whose cutoff follows the distance to the listener, every frame while its source plays.</summary>
public sealed class DynamicLowPassFilter : SoundFilterBase<AudioLowPassFilter>
{
    private readonly Action _animateFrequency;
    private Transform? _sourceTransform;
    private Transform? _listenerTransform;

    public DynamicLowPassFilter(AnimationCurve cutoffFrequency, float lowpassResonanceQ)
    {
        this.cutoffFrequency = cutoffFrequency;
        this.lowpassResonanceQ = lowpassResonanceQ;
        _animateFrequency = AnimateFrequency;
    }

    public AnimationCurve cutoffFrequency { get; }

    public float lowpassResonanceQ { get; }

    public override void Attach(SceneObject sourceObject)
    {
        // Stored before the base call, so that a Configure made during it can measure the real
        // distance instead of getting 0.
        _sourceTransform = sourceObject.transform;
        base.Attach(sourceObject);
    }

    public override void OnSourcePlay()
    {
        // Sets the cutoff now, so the sound does not start with one left from an earlier position.
        AnimateFrequency();
        UpdatePump.Instance.updateEvent.AddHandler(_animateFrequency);
    }

    public override void OnSourcePause() => UpdatePump.Instance.updateEvent.RemoveHandler(_animateFrequency);

    public override void OnSourceStop() => UpdatePump.Instance.updateEvent.RemoveHandler(_animateFrequency);

    public override void Dispose()
    {
        UpdatePump.Instance.updateEvent.RemoveHandler(_animateFrequency);
        base.Dispose();
    }

    protected override void Configure(AudioLowPassFilter component)
    {
        component.cutoffFrequency = cutoffFrequency.Evaluate(DistanceToListener());
        component.lowpassResonanceQ = lowpassResonanceQ;
    }

    private void AnimateFrequency()
    {
        if (filter is not null)
        {
            filter.cutoffFrequency = cutoffFrequency.Evaluate(DistanceToListener());
        }
    }

    /// <summary>The distance to the first listener of the scene, found once; 0 while there is none.</summary>
    private float DistanceToListener()
    {
        // The search repeats on each call until a listener is found. With the source at (0, 0, 0)
        // and the listener at (3, 4, 0) the result is 5, and the curve is read at 5.
        if (EngineObject.IsNull(_listenerTransform))
        {
            _listenerTransform = Runtime.Current.Scene.FindObjectOfType<AudioListener>()?.transform;
        }

        return _listenerTransform is null || _sourceTransform is null
            ? 0f
            : Vector3.Distance(_sourceTransform.position, _listenerTransform.position);
    }
}
