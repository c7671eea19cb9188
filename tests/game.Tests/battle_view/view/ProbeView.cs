using Trn.Game.View;

namespace Game.Tests.BattleView;

/// <summary>A linked behaviour that records the lifecycle's calls and what it saw.</summary>
public class ProbeView : LinkedView
{
    public int activations;
    public int draws;
    public int deactivations;
    public GameEntity? activatedWith;

    /// <summary>Run by every Draw, after counting it.</summary>
    public Action<ProbeView>? onDraw;

    public override void Activate()
    {
        activations++;
        activatedWith = gameEntity;
    }

    public override void Draw()
    {
        draws++;
        onDraw?.Invoke(this);
    }

    public override void Deactivate() => deactivations++;
}
