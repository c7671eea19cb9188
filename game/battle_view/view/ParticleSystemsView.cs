using System.Collections;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Plays every particle system of its object and children while shown; they stop after <see cref="destroyDelay"/>.</summary>
public sealed class ParticleSystemsView : View, IDeactivateAsyncView
{
    public float destroyDelay;

    private readonly List<ParticleSystem> _systems = new();

    public override void Activate()
    {
        sceneObject.GetComponentsInChildren(false, _systems);
        foreach (var system in _systems)
        {
            system.Play();
        }
    }

    public IEnumerator DeactivateAsync() => FrameWait.Seconds(Runtime, destroyDelay);

    public override void Deactivate()
    {
        foreach (var system in _systems)
        {
            system.Stop();
        }
    }
}
