namespace Trn.Game.Simulation;

/// <summary>Follows preset effects to the effect they stand for.</summary>
public static class EffectPresets
{
    [ThreadStatic]
    private static List<EffectPresetRef>? _chainOfThread;

    private static List<EffectPresetRef> Chain => _chainOfThread ??= new();

    /// <summary>
    /// The effect at the end of the preset chain (null when a link is missing); a chain that comes back to a preset
    /// it is already expanding fails instead of running for ever.
    /// </summary>
    public static Effect? Unwrap(Effect? effect)
    {
        Chain.Clear();
        while (effect is PresetEffect presetEffect)
        {
            var preset = presetEffect.preset;
            if (preset == null)
            {
                return null;
            }
            if (Chain.Contains(preset))
            {
                throw new EffectPresetLoopException(preset);
            }
            Chain.Add(preset);
            effect = preset.effect;
        }
        Chain.Clear();
        return effect;
    }
}
