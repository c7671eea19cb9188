namespace Trn.Game.View;

/// <summary>A view that accepts drops.</summary>
public interface IDropAreaView
{
}
