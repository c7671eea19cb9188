using Trn.Game.View;

namespace Game.Tests.BattleView;

/// <summary>A drop area that records what it was asked and what it accepted, and whether the drag was already flagged Destroyed.</summary>
public class ProbeDropAreaView : View, IDropAreaView
{
    public bool accepts = true;
    public int asked;
    public List<(ViewEntity drag, bool destroyed)> accepted = new();

    public bool CanAcceptDrop(ViewEntity dragEntity)
    {
        asked++;
        return accepts;
    }

    public void AcceptDrop(ViewEntity dragEntity) => accepted.Add((dragEntity, dragEntity.isDestroyed));
}
