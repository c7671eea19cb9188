namespace Platform.Engine;

/// <summary>The parameters and layered state machines an animator runs; a data asset in the content whose states name their clips.</summary>
public sealed class AnimatorController
{
    public string name = "";
    public List<AnimatorControllerParameter> parameters = new();
    public List<AnimatorControllerLayer> layers = new();

    /// <summary>The controller at a resource path, with the clip of every state loaded (each path once).</summary>
    public static AnimatorController Load(Runtime runtime, string path)
    {
        var controller = runtime.DataAssets.Load<AnimatorController>(path);
        controller.name = Path.GetFileName(path);
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var state in controller.layers.SelectMany(layer => layer.states))
        {
            if (!string.IsNullOrEmpty(state.clip))
            {
                if (!clips.TryGetValue(state.clip, out var clip))
                {
                    clip = AnimationClipDocument.Load(runtime, state.clip);
                    clips.Add(state.clip, clip);
                }

                state.motion = clip;
            }
        }

        return controller;
    }
}
