namespace Trn.Ost.Portable;

/// <summary>The first format step; it changes nothing but the label.</summary>
public sealed class GameStateVersionConverter_0_0_0_to_0_0_1() : GameStateVersionConverter("0.0.0", "0.0.1")
{
    protected override void ProcessUpdate(IPlayRules playRules)
    {
    }
}
