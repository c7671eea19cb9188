namespace Trn.FrametimeAnalyzer.Internal;

/// <summary>Records the unscaled duration of every frame of a sample into a ring of 32-bit floats.</summary>
public interface IFrametimeFiller : IDisposable
{
    event Action? onOverflow;

    int frameCount { get; }

    void BeginSample();

    void EndSample();

    /// <summary>The recorded bytes: little-endian floats in storage order.</summary>
    byte[] GetSample();
}
