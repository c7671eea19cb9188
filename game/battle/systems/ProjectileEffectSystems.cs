using Platform.Ecs;

namespace Trn.Game.Simulation;

/// <summary>The projectile members of the effect cycle.</summary>
public sealed class ProjectileEffectSystems : Systems
{
    public ProjectileEffectSystems(Contexts contexts)
    {
        Add(new UpdateEffectLocationSystem(contexts));
    }
}
