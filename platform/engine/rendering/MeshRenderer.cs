namespace Platform.Engine;

/// <summary>Draws the mesh of the mesh filter on its object.</summary>
public class MeshRenderer : Renderer
{
    internal override Mesh? meshForDrawing => sceneObject.GetComponent<MeshFilter>()?.sharedMesh;
}
