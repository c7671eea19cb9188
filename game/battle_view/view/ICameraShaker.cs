using Configs;

namespace Trn.Game.View;

/// <summary>The camera shake of the battle's environment scene: shakes both battle cameras by the curves of a shake asset.</summary>
public interface ICameraShaker
{
    /// <summary>A shake of strength 1, starting now.</summary>
    void Shake(CameraShakeParameters parameters);

    /// <summary>A shake of the given strength, starting now.</summary>
    void Shake(CameraShakeParameters parameters, float strength);

    /// <summary>A shake of the given strength, starting <paramref name="delay"/> seconds from now.</summary>
    void Shake(CameraShakeParameters parameters, float strength, float delay);
}
