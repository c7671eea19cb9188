namespace Orn.RxMvvm;

/// <summary>What an <see cref="ActivityBind"/> switches.</summary>
public enum ActivityKind
{
    SceneObjectActivity = 0,
    CanvasEnablement = 1,
    CanvasGroupAlpha = 2,
}
