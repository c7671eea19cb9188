namespace Platform.Engine;

/// <summary>A parameter of a controller with its default value.</summary>
public sealed class AnimatorControllerParameter
{
    public string name = "";
    public AnimatorControllerParameterType type;
    public float defaultFloat;
    public int defaultInt;
    public bool defaultBool;

    public int nameHash => Animator.StringToHash(name);
}
