using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Plays the named clip of its object's animation, stopping the others, and destroys the object once the clip has played.</summary>
public sealed class AnimationDestruction : Behaviour, IDestruction
{
    private readonly DestructionCountdown _countdown = new();

    public string destructionAnimation { get; set; } = string.Empty;

    public void Destroy()
    {
        var animation = sceneObject.GetComponent<Animation>();
        animation?.Play(destructionAnimation);
        _countdown.Start(animation?.GetClip(destructionAnimation)?.length ?? 0f);
    }

    protected override void Update() => _countdown.Tick(sceneObject);
}
