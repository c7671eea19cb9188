using System.Numerics;

namespace Platform.Engine;

/// <summary>Lets the pointer hit the graphics of the canvas on its object (nested canvases included).</summary>
public sealed class GraphicRaycaster : UIBehaviour
{
    /// <summary>Graphics seen from behind (turned more than 90 degrees about X or Y) are not hit.</summary>
    public bool ignoreReversedGraphics { get; set; } = true;

    /// <summary>Adds the graphics of the batch under the screen point to the results, top-most first.</summary>
    internal void Raycast(CanvasBatch batch, Vector2 screenPoint, List<RaycastResult> results)
    {
        var graphics = batch.graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.raycastTarget || graphic.depth < 0 || ignoreReversedGraphics && IsReversed(graphic))
            {
                continue;
            }

            if (graphic.Raycast(screenPoint, batch.canvas.worldCamera))
            {
                results.Add(new RaycastResult
                {
                    sceneObject = graphic.sceneObject,
                    module = this,
                    depth = graphic.depth,
                    sortingOrder = batch.canvas.sortingOrder,
                    screenPosition = screenPoint,
                    worldPosition = new Vector3(screenPoint, graphic.transform.position.Z),
                });
            }
        }
    }

    private static bool IsReversed(Graphic graphic) => Vector3.TransformNormal(Vector3.UnitZ, graphic.worldMatrix).Z < 0f;
}
