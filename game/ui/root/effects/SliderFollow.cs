/*
 * Start copies the leader's range and value to the trailing slider and throws if either is
 * missing; Update then closes part of the gap each frame, or returns quietly when one is missing.
 */
using Platform.Engine;

namespace Trn.UI;

/// <summary>Makes one slider trail another: the catch-up factor grows by speed per second after each change.</summary>
public sealed class SliderFollow : Behaviour
{
    public Slider? observable;
    public Slider? observer;
    public float speed;
    public float velocity;

    protected override void Start()
    {
        var (leader, trailer) = (observable ?? throw Missing(), observer ?? throw Missing());
        trailer.maxValue = leader.maxValue;
        trailer.minValue = leader.minValue;
        trailer.value = leader.value;
    }

    protected override void Update()
    {
        if (observable is null || observer is null)
        {
            return;
        }

        var gap = observable.value - observer.value;
        if (Math.Abs(gap) < 0.000001f)
        {
            velocity = 0f;
            return;
        }

        // Builds up until the gap closes: at speed 2 with 0.1 s frames the factors are 0.2, 0.4,
        // 0.6, 0.8, 1.
        velocity += speed * Runtime.Time.deltaTime;
        observer.value += gap * Math.Clamp(velocity, 0f, 1f);
    }

    private InvalidOperationException Missing() => new($"{name} needs both sliders");
}
