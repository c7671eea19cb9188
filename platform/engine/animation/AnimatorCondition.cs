namespace Platform.Engine;

/// <summary>A test of one parameter that a transition needs.</summary>
public sealed class AnimatorCondition
{
    public string parameter = "";
    public AnimatorConditionMode mode = AnimatorConditionMode.If;
    public float threshold;
}
