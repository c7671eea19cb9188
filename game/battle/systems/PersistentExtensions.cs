namespace Trn.Game.Simulation;

/// <summary>Timing of a persistent effect; elapsed is timeUpdated − timeCreated.</summary>
public static class PersistentExtensions
{
    /// <summary>A duration that stands for "until something else completes it".</summary>
    public const float Endless = 1e10f;

    public static float GetElapsedTime(this PersistentComponent persistent)
    {
        var elapsed = persistent.timeUpdated - persistent.timeCreated;
        return elapsed < persistent.duration ? elapsed : persistent.duration;
    }

    /// <summary>Elapsed over duration within [0, 1]; 1 when the duration is not positive.</summary>
    public static float GetElapsedTimeNormalized(this PersistentComponent persistent)
    {
        if (persistent.duration <= 0)
        {
            return 1f;
        }

        return Math.Clamp((persistent.timeUpdated - persistent.timeCreated) / persistent.duration, 0f, 1f);
    }

    /// <summary>
    /// The part of this step the effect was alive for, within [0, step]: never negative, also in the completing pass.
    /// </summary>
    public static float ClampDeltaTime(this PersistentComponent persistent, float deltaTime)
    {
        var elapsed = persistent.timeUpdated - persistent.timeCreated;
        var value = elapsed < deltaTime ? elapsed : MathF.Min(persistent.duration - elapsed, deltaTime);
        return Math.Clamp(value, 0f, MathF.Max(deltaTime, 0f));
    }
}
