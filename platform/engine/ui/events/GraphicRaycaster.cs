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
        var camera = batch.canvas.placingCamera;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!graphic.raycastTarget || graphic.depth < 0 || ignoreReversedGraphics && IsReversed(graphic, camera))
            {
                continue;
            }

            if (graphic.Raycast(screenPoint, camera))
            {
                results.Add(new RaycastResult
                {
                    sceneObject = graphic.sceneObject,
                    module = this,
                    depth = graphic.depth,
                    sortingOrder = batch.canvas.sortingOrder,
                    screenPosition = screenPoint,
                    worldPosition = WorldPosition(graphic, screenPoint, camera),
                });
            }
        }
    }

    // Where the pointer meets the graphic's plane.
    private static Vector3 WorldPosition(Graphic graphic, Vector2 screenPoint, Camera? camera) =>
        camera is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(graphic.rectTransform, screenPoint, camera, out var local)
            ? graphic.rectTransform.TransformPoint(new Vector3(local, 0f))
            : new Vector3(screenPoint, graphic.transform.position.Z);

    // Seen from behind: its forward axis points back at the viewer (the camera's, or the screen's for no camera).
    private static bool IsReversed(Graphic graphic, Camera? camera)
    {
        var forward = Vector3.TransformNormal(Vector3.UnitZ, graphic.worldMatrix);
        if (camera is null)
        {
            return forward.Z < 0f;
        }

        var toWorld = camera.cameraToWorldMatrix;
        return Vector3.Dot(forward, new Vector3(-toWorld.M13, -toWorld.M23, -toWorld.M33)) < 0f;
    }
}
