namespace Trn.Game.View;

/// <summary>Base of presenting behaviours that show one game entity.</summary>
public abstract class LinkedView : View, ILinkedView
{
    public virtual GameEntity? gameEntity { get; set; }
}
