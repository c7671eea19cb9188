using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Dims its content while a drag of its game entity is in progress.</summary>
public sealed class ChangeAlphaOnDragView : LinkedView
{
    public CanvasGroup? _content;
    public float _alphaDragging;
    public float _alphaNotDragging;

    public override void Draw()
    {
        if (_content is null)
        {
            return;
        }

        var dragging = gameEntity is { hasId: true } entity && contexts?.view.GetEntityWithDrag(entity.id.value) is not null;
        _content.alpha = dragging ? _alphaDragging : _alphaNotDragging;
    }
}
