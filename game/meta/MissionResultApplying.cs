namespace Trn.Game.Meta;

/// <summary>What the meta applied to the player's state after a battle.</summary>
public sealed class MissionResultApplying
{
}
