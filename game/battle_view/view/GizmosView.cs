using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Base of the debug overlays of linked views: drawn in the engine's debug drawing pass, for a camera whose culling
/// mask holds the object's layer, once the view shows a game entity.
/// </summary>
public abstract class GizmosView : LinkedView
{
    protected override void OnDrawGizmos()
    {
        if (gameEntity is not null && Camera.current is { } camera && LayerMask.Contains(camera.cullingMask, sceneObject.layer))
        {
            OnDrawGizmosLayered();
        }
    }

    /// <summary>Draws the overlay with <see cref="Gizmos"/>.</summary>
    protected abstract void OnDrawGizmosLayered();
}
