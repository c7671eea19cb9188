using Platform.Engine;
using Trn.UI;

/// <summary>The gradient effect with float colours, which animations can drive; converted to 8 bits at every rebuild.</summary>
public sealed class AnimatableGradientMeshEffect : BaseMeshEffect
{
    private readonly List<Color32> _colors = new();

    /// <summary>False: along y, bottom colour at the lowest vertex; true: along x, bottom colour at the leftmost.</summary>
    public bool horizontal { get; set; }

    public Color topColor { get; set; } = Color.white;

    public Color bottomColor { get; set; } = Color.black;

    public override void ModifyMesh(VertexHelper vertices)
    {
        if (isActiveAndEnabled)
        {
            GradientColoring.Apply(vertices, horizontal, EffectColor.ToColor32(bottomColor), EffectColor.ToColor32(topColor));
        }
    }

    /// <summary>The same gradient written into a finished mesh's colours.</summary>
    public void ModifyMesh(Mesh mesh)
    {
        if (isActiveAndEnabled)
        {
            GradientColoring.Apply(mesh, horizontal, EffectColor.ToColor32(bottomColor), EffectColor.ToColor32(topColor), _colors);
        }
    }
}
