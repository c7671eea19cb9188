using NAudio.Dsp;

namespace Platform.Engine;

/// <summary>Amplitude spectra through NAudio's FFT: a sine of amplitude A shows as about A in its band.</summary>
internal static class AudioSpectrum
{
    /// <summary>Transforms 2N samples into N band amplitudes.</summary>
    public static void Compute(float[] signal, FFTWindow window, float[] bands)
    {
        var size = signal.Length;
        var data = new Complex[size];
        var windowSum = 0f;
        for (var i = 0; i < size; i++)
        {
            var w = Window(window, i, size);
            windowSum += w;
            data[i].X = signal[i] * w;
        }

        FastFourierTransform.FFT(true, int.Log2(size), data);
        // NAudio's forward transform divides by the size; a band holds half the amplitude of its sine, scaled by the window's mean.
        var scale = windowSum > 0 ? 2f * size / windowSum : 0f;
        for (var k = 0; k < bands.Length; k++)
        {
            bands[k] = MathF.Sqrt(data[k].X * data[k].X + data[k].Y * data[k].Y) * scale;
        }
    }

    private static float Window(FFTWindow window, int n, int size)
    {
        var x = 2 * MathF.PI * n / (size - 1);
        return window switch
        {
            FFTWindow.Rectangular => 1f,
            FFTWindow.Triangle => 1f - MathF.Abs((n - (size - 1) / 2f) / ((size - 1) / 2f)),
            FFTWindow.Hamming => 0.54f - 0.46f * MathF.Cos(x),
            FFTWindow.Hanning => 0.5f - 0.5f * MathF.Cos(x),
            FFTWindow.Blackman => 0.42f - 0.5f * MathF.Cos(x) + 0.08f * MathF.Cos(2 * x),
            FFTWindow.BlackmanHarris => 0.35875f - 0.48829f * MathF.Cos(x) + 0.14128f * MathF.Cos(2 * x) - 0.01168f * MathF.Cos(3 * x),
            _ => throw new ArgumentOutOfRangeException(nameof(window), window, "Unknown spectrum window"),
        };
    }
}
