using NAudio.Wave;

namespace Platform.Engine;

/// <summary>Where the mix goes: a sound device, or the headless buffer.</summary>
public interface IAudioDevice
{
    string Name { get; }

    /// <summary>Called once at the end of every frame: pulls from the mix what the device needs after a frame of the given length.</summary>
    void Pump(ISampleProvider mix, float frameSeconds);
}
