/*
 * Makes one cell of an UberRenderTexture usable as if it were a separate image. It stores only the
 * owner and an index, and asks the owner for rectangle and texture on each call. Reading goes
 * through a scale and offset vector, writing through a viewport.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.Prismo;

/// <summary>One cell of a shared texture: shaders map their 0 to 1 coordinates into it through the "_ST" vector.</summary>
public sealed class UberCellRenderTextureImpl : IRenderTextureImpl
{
    private readonly int _idx;
    private readonly UberRenderTexture _owner;

    public UberCellRenderTextureImpl(UberRenderTexture owner, int idx)
    {
        _owner = owner;
        _idx = idx;
    }

    public UberRenderTexture Owner => _owner;

    public int Index => _idx;

    public void ApplyToMaterial(Material mat, int paramId, int paramIdST)
    {
        var cell = _owner.GetCellRect(_idx);
        mat.SetTexture(paramId, _owner.renderTexture);
        // Scale comes first, then offset: a cell of width 0.5 at xMin 0.5 maps u = 0.5 to 0.5 *
        // 0.5 + 0.5 = 0.75.
        mat.SetVector(paramIdST, new Vector4(cell.width, cell.height, cell.xMin, cell.yMin));
    }

    public void ApplyToGlobal(int paramId, int paramIdST)
    {
        var cell = _owner.GetCellRect(_idx);
        Shader.SetGlobalTexture(paramId, _owner.renderTexture);
        Shader.SetGlobalVector(paramIdST, new Vector4(cell.width, cell.height, cell.xMin, cell.yMin));
    }

    public void SetAsDestination()
    {
        var texture = _owner.renderTexture!;
        var cell = _owner.GetCellRect(_idx);
        Graphics.SetRenderTarget(texture);
        // Normalised edges become pixels: xMin 0.5 and xMax 1 on a 1024-wide texture give 512 and
        // 1024, a viewport 512 wide.
        var (x0, x1) = (cell.xMin * texture.width, cell.xMax * texture.width);
        var (y0, y1) = (cell.yMin * texture.height, cell.yMax * texture.height);
        GL.Viewport(new Rect(x0, y0, x1 - x0, y1 - y0));
    }

    public RenderBuffer ColorBuffer() => _owner.renderTexture!.colorBuffer;

    public RenderBuffer DepthBuffer() => _owner.renderTexture!.depthBuffer;

    /// <summary>
    /// The fraction is dropped, so a cell 0.3 wide on a 512-wide texture reports 153, while the
    /// viewport keeps about 153.6.
    /// </summary>
    public int Width() => (int)(_owner.GetCellRect(_idx).width * _owner.renderTexture!.width);

    public int Height() => (int)(_owner.GetCellRect(_idx).height * _owner.renderTexture!.height);
}
