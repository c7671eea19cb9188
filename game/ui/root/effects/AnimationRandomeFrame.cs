using Platform.Engine;

namespace Trn.UI;

/// <summary>Starts the object's legacy animation with every clip at the set normalised time.</summary>
public sealed class AnimationRandomeFrame : Behaviour
{
    public float startTime;

    private Animation? _animation;

    protected override void Awake()
    {
        _animation = sceneObject.GetComponent<Animation>() ?? throw new InvalidOperationException($"{name} has no animation");
        foreach (var state in _animation.states)
        {
            state.normalizedTime = startTime;
        }

        _animation.Play();
    }
}
