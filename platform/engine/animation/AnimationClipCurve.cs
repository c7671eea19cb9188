namespace Platform.Engine;

/// <summary>One animated property of a clip: the object (a path below the animated object), the component type's name and the property.</summary>
public sealed class AnimationClipCurve
{
    /// <summary>Names from the animated object down to the target, joined by '/'; empty for the object itself.</summary>
    public string path = "";

    /// <summary>The short type name of a component on the target ("Transform", "AudioSource", ...), or "SceneObject".</summary>
    public string type = "";

    /// <summary>A float, int or bool member, or one component of a vector or colour member ("localPosition.x", "color.a").</summary>
    public string property = "";

    public AnimationCurve curve = new();
}
