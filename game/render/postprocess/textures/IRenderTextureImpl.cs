using Platform.Engine;

namespace Trn.Prismo;

/// <summary>What an image is drawn into and read from: a render texture, the screen, or a cell of a shared texture.</summary>
public interface IRenderTextureImpl
{
    void ApplyToMaterial(Material mat, int paramId, int paramIdST);

    void ApplyToGlobal(int paramId, int paramIdST);

    void SetAsDestination();

    RenderBuffer ColorBuffer();

    RenderBuffer DepthBuffer();

    int Width();

    int Height();
}
