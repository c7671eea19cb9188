namespace Platform.Engine;

/// <summary>The window a spectrum is taken through.</summary>
public enum FFTWindow
{
    Rectangular = 0,
    Triangle = 1,
    Hamming = 2,
    Hanning = 3,
    Blackman = 4,
    BlackmanHarris = 5,
}
