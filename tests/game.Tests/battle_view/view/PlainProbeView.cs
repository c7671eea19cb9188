using Trn.Game.View;

namespace Game.Tests.BattleView;

/// <summary>A behaviour that is not linked.</summary>
public sealed class PlainProbeView : View
{
    public int draws;

    public override void Draw() => draws++;
}
