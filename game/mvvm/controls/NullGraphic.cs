using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>A graphic that draws nothing: it keeps a graphic's rect, pointer hit area and layout presence at no drawing cost.</summary>
public sealed class NullGraphic : Graphic
{
    protected override void OnPopulateMesh(VertexHelper vertices) => vertices.Clear();
}
