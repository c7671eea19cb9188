namespace Trn.Game.View;

/// <summary>A view that needs time to leave the screen.</summary>
public interface IDeactivateAsyncView
{
}
