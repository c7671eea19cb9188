using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Plays the animation named after its clip, stopping the others, and destroys the object after the clip's length.</summary>
public sealed class AnimationClipDestruction : Behaviour, IDestruction
{
    private readonly DestructionCountdown _countdown = new();

    public AnimationClip? clip { get; set; }

    public void Destroy()
    {
        if (clip is not null)
        {
            sceneObject.GetComponent<Animation>()?.Play(clip.name);
        }

        _countdown.Start(clip?.length ?? 0f);
    }

    protected override void Update() => _countdown.Tick(sceneObject);
}
