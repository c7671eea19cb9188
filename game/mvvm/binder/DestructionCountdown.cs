using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The delayed destroy the destruction behaviours share: started once, ticked by their frame callback.</summary>
internal sealed class DestructionCountdown
{
    private float? _remaining;

    public void Start(float seconds) => _remaining ??= seconds;

    public void Tick(SceneObject target)
    {
        if (_remaining is not { } remaining)
        {
            return;
        }

        _remaining = remaining - Time.deltaTime;
        if (_remaining <= 0f)
        {
            EngineObject.Destroy(target);
        }
    }
}
