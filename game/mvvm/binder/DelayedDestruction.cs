using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Destroys its object <see cref="delay"/> seconds (game time) after it is asked to.</summary>
public sealed class DelayedDestruction : Behaviour, IDestruction
{
    private readonly DestructionCountdown _countdown = new();

    public float delay { get; set; }

    public void Destroy() => _countdown.Start(delay);

    protected override void Update() => _countdown.Tick(sceneObject);
}
