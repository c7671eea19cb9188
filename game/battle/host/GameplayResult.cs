using Trn.Ost.UI.Meta;

namespace Trn.Game.Simulation;

/// <summary>What a battle returns.</summary>
public class GameplayResult
{
    public bool restarted;
    public bool escaped;
    public bool win;
    /// <summary>Left empty by the battle; its caller stores what the rules applied to the player's state.</summary>
    public MissionResultApplying? applying;
}
