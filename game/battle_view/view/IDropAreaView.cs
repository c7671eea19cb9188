namespace Trn.Game.View;

/// <summary>A view that accepts drops.</summary>
public interface IDropAreaView : IView
{
    bool CanAcceptDrop(ViewEntity dragEntity);

    void AcceptDrop(ViewEntity dragEntity);
}
