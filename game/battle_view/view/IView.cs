namespace Trn.Game.View;

/// <summary>A presenting behaviour of a pooled instance; the view lifecycle binds, activates, draws and deactivates it.</summary>
public interface IView
{
    Contexts? contexts { set; }

    /// <summary>The view entity that stands for this behaviour.</summary>
    ViewEntity? viewEntity { set; }

    /// <summary>Called once after binding; a reused behaviour resets its state here.</summary>
    void Activate();

    /// <summary>Called on every pass while the instance is shown.</summary>
    void Draw();

    /// <summary>Called when the instance goes back to the pool.</summary>
    void Deactivate();
}
