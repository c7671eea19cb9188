using Platform.Engine;

namespace Trn.Prismo;

/// <summary>Settings that give the colour-correction effect its ramp texture.</summary>
public interface IColorCorrectionRamp
{
    Texture? colorCorrectionRamp { get; }
}
