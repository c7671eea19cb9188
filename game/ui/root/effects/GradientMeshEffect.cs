using Platform.Engine;
using Trn.UI;

/// <summary>Colours its graphic's vertices with a two-colour gradient of 8-bit colours, bottom to top or left to right.</summary>
public sealed class GradientMeshEffect : BaseMeshEffect
{
    private readonly List<Color32> _colors = new();

    /// <summary>False: along y, bottom colour at the lowest vertex; true: along x, bottom colour at the leftmost.</summary>
    public bool horizontal { get; set; }

    public Color32 topColor { get; set; } = new(255, 255, 255, 255);

    public Color32 bottomColor { get; set; } = new(0, 0, 0, 255);

    public override void ModifyMesh(VertexHelper vertices)
    {
        if (isActiveAndEnabled)
        {
            GradientColoring.Apply(vertices, horizontal, bottomColor, topColor);
        }
    }

    /// <summary>The same gradient written into a finished mesh's colours.</summary>
    public void ModifyMesh(Mesh mesh)
    {
        if (isActiveAndEnabled)
        {
            GradientColoring.Apply(mesh, horizontal, bottomColor, topColor, _colors);
        }
    }
}
