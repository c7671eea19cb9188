using System.Numerics;

namespace Platform.Engine;

/// <summary>One element under the pointer, from a raycast over the canvases.</summary>
public struct RaycastResult
{
    /// <summary>The object of the graphic hit; null in an empty result.</summary>
    public SceneObject? sceneObject;

    /// <summary>The raycaster that found it.</summary>
    public GraphicRaycaster? module;

    /// <summary>The hit's position in the list, top-most first.</summary>
    public int index;

    /// <summary>The graphic's draw depth; higher draws on top.</summary>
    public int depth;

    /// <summary>The sorting order of the canvas batch that draws it.</summary>
    public int sortingOrder;

    public Vector2 screenPosition;

    public Vector3 worldPosition;

    public readonly bool isValid => sceneObject is not null && module is not null;

    public override readonly string ToString() => isValid ? $"{sceneObject!.name} (depth {depth}, order {sortingOrder})" : "(none)";
}
