namespace Trn.Game;

/// <summary>A data asset holding the player's set-up of a sandbox battle; not part of the reference data.</summary>
public class PlayerParametersPreset
{
    public PlayerParameters? parameters;
}
