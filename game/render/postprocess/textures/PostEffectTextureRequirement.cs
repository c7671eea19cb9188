using Platform.Engine;

namespace Trn.Prismo;

/// <summary>One intermediate image an effect needs: its size, the first pass that writes it and whether it must last to the end.</summary>
public sealed class PostEffectTextureRequirement
{
    public int sizeX;
    public int sizeY;

    /// <summary>The first pass that writes the image; it is written only in passes of this parity.</summary>
    public int passIndex;

    /// <summary>The image stays reserved until the end of the program run (the compose pass reads it).</summary>
    public bool isFinal;

    /// <summary>Recorded only: cells are always 8-bit colour with alpha.</summary>
    public RenderTextureFormat effectTextureFormat = RenderTextureFormat.ARGB32;

    public PostEffectTextureRequirement(int sizeX, int sizeY, int passIndex, bool isFinal, RenderTextureFormat effectTextureFormat = RenderTextureFormat.ARGB32)
    {
        this.sizeX = sizeX;
        this.sizeY = sizeY;
        this.passIndex = passIndex;
        this.isFinal = isFinal;
        this.effectTextureFormat = effectTextureFormat;
    }

    /// <summary>The size key.</summary>
    public int Tag() => sizeY + sizeX * 4096;
}
