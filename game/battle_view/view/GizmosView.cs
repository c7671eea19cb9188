namespace Trn.Game.View;

/// <summary>Base of the editor-only debug overlays of linked views.</summary>
public abstract class GizmosView : LinkedView
{
}
