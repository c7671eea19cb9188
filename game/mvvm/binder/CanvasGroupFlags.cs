using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Which canvas-group flags a binding writes: alpha 1 or 0, interactable, blocks raycasts.</summary>
internal readonly record struct CanvasGroupFlags(bool Alpha, bool Interactable, bool BlocksRaycasts)
{
    public void Write(CanvasGroup group, bool on)
    {
        if (Alpha)
        {
            group.alpha = on ? 1f : 0f;
        }

        if (Interactable)
        {
            group.interactable = on;
        }

        if (BlocksRaycasts)
        {
            group.blocksRaycasts = on;
        }
    }
}
