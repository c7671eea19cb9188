using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The sorting canvas a binding applies, and the canvas settings the object had when it was bound (none without a canvas).</summary>
internal readonly record struct CanvasBindConfig(SceneObject target, int order, int? originOrder, bool? originOverrideSorting, AdditionalCanvasShaderChannels channels)
{
    /// <summary>Lifts the object with a sorting canvas (added with a raycaster when missing), or puts back what it had.</summary>
    public void Apply(bool enable)
    {
        var canvas = target.GetComponent<Canvas>();
        if (enable)
        {
            if (canvas is null)
            {
                canvas = target.AddComponent<Canvas>();
                target.AddComponent<GraphicRaycaster>();
            }

            canvas.overrideSorting = true;
            canvas.sortingOrder = order;
            canvas.additionalShaderChannels = channels;
            return;
        }

        if (originOrder is { } origin && originOverrideSorting is { } overrideSorting && canvas is not null)
        {
            canvas.overrideSorting = overrideSorting;
            canvas.sortingOrder = origin;
            return;
        }

        EngineObject.Destroy(target.GetComponent<GraphicRaycaster>());
        EngineObject.Destroy(canvas);
    }
}
