namespace Platform.Engine;

/// <summary>A clip as a JSON document in the content: its curves (each with its keys) and events.</summary>
public sealed class AnimationClipDocument
{
    public WrapMode wrapMode;
    public float frameRate = 60f;
    public List<AnimationClipCurve> curves = new();
    public List<AnimationEvent> events = new();

    /// <summary>The clip at a resource path, named after its file.</summary>
    public static AnimationClip Load(Runtime runtime, string path)
    {
        var document = runtime.DataAssets.Load<AnimationClipDocument>(path);
        var clip = new AnimationClip { name = Path.GetFileName(path), wrapMode = document.wrapMode, frameRate = document.frameRate };
        foreach (var curve in document.curves)
        {
            clip.SetCurve(curve.path, curve.type, curve.property, curve.curve);
        }

        foreach (var animationEvent in document.events)
        {
            clip.AddEvent(animationEvent);
        }

        return clip;
    }
}
