using Platform.Engine;

namespace Orn.Platform.Implementation;

/// <summary>Turns the engine's application pause callback into an event: true going to the background, false back.</summary>
public sealed class PauseCatcher : Behaviour
{
    public event Action<bool> externalEvent = delegate { };

    protected override void OnApplicationPause(bool paused) => externalEvent(paused);
}
