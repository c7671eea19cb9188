namespace Platform.Engine;

/// <summary>A component that rewrites its graphic's mesh after the graphic built it.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vertices);
}
