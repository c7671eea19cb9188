using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A constant, or a curve over a position (such as the distance to the listener).</summary>
public sealed class AnimatedFloat
{
    public AnimatedFloat()
        : this(0f)
    {
    }

    public AnimatedFloat(float constant)
    {
        valueConstant = constant;
    }

    public float min { get; set; }
    public float max { get; set; } = 100f;
    public AnimationCurve valueCurve { get; set; } = new(new Keyframe(0f, 0f), new Keyframe(100f, 0f));
    public float valueConstant { get; set; }
    public bool isConstant { get; set; } = true;

    public float Evaluate(float position) => isConstant ? valueConstant : valueCurve.Evaluate(position);
}
