using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Destroys its object <see cref="delay"/> seconds (game time) after it is asked to.</summary>
public sealed class DelayedDestruction : Behaviour, IDestruction
{
    private float? _remaining;

    public float delay { get; set; }

    public void Destroy() => _remaining ??= delay;

    protected override void Update()
    {
        if (_remaining is not { } remaining)
        {
            return;
        }

        _remaining = remaining - Time.deltaTime;
        if (_remaining <= 0f)
        {
            EngineObject.Destroy(sceneObject);
        }
    }
}
