namespace Trn.Game;

/// <summary>Marks an effect location override; nothing creates one.</summary>
[Game]
public sealed class EffectLocationOverride
{
}
