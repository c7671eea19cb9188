namespace Trn.Game.View;

/// <summary>A presenting behaviour that shows one game entity.</summary>
public interface ILinkedView : IView
{
    /// <summary>Set before activation; cleared (none) when the instance starts leaving the screen.</summary>
    GameEntity? gameEntity { get; set; }
}
