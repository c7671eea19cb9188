namespace Trn.Game.Simulation;

/// <summary>A chain of effect presets that leads back to a preset it is already expanding.</summary>
public sealed class EffectPresetLoopException : Exception
{
    public EffectPresetLoopException(EffectPresetRef preset) : base($"Effect preset {preset.id} leads back to itself")
    {
        this.preset = preset;
    }

    public EffectPresetRef preset { get; }
}
