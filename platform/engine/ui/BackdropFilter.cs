namespace Platform.Engine;

/// <summary>
/// Stands under the graphic on its object: when the canvases draw, it redraws what lies below that graphic (drawn already
/// this frame), e.g. blurred, just before the graphic draws. The canvas's target is active when it is called and is made
/// active again afterwards.
/// </summary>
public abstract class BackdropFilter : Behaviour
{
    private Graphic? _graphic;

    protected internal override void OnEnable()
    {
        _graphic = sceneObject.GetComponent<Graphic>();
        if (_graphic is not null)
        {
            Runtime.Canvases.SetBackdrop(_graphic, this);
        }
    }

    protected internal override void OnDisable()
    {
        if (_graphic is not null)
        {
            Runtime.Canvases.SetBackdrop(_graphic, null);
            _graphic = null;
        }
    }

    /// <summary>Redraws the backdrop into the active target.</summary>
    public abstract void DrawBackdrop();

    /// <summary>
    /// Draws the backdrop made last into the active target again, for a picture below it that is the one it was made from;
    /// false when none is kept (<see cref="DrawBackdrop"/> runs then).
    /// </summary>
    public virtual bool DrawKept() => false;

    /// <summary>
    /// Adds what the redrawn backdrop depends on besides the picture below it and the screen's size; false when that
    /// cannot be told, and every frame is then drawn afresh.
    /// </summary>
    public virtual bool DescribeDrawing(DrawStateKey key) => false;
}
