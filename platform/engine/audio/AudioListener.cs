namespace Platform.Engine;

/// <summary>
/// The ears of the scene: 3D sources are attenuated and panned from its object, and the filters on its object filter the
/// whole mix. The first enabled listener hears; the volume, the pause and the output data belong to the current run time.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static AudioSystem System => Runtime.Current.Audio;

    /// <summary>Volume of everything heard, 0 or more.</summary>
    public static float volume
    {
        get => System.listenerVolume;
        set => System.listenerVolume = value;
    }

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public static bool pause
    {
        get => System.listenerPause;
        set => System.listenerPause = value;
    }

    /// <summary>Fills the array with the latest output of the mix on the channel (0 left, 1 right).</summary>
    public static void GetOutputData(float[] samples, int channel) => System.GetOutputData(samples, channel);

    /// <summary>Fills the array with the spectrum of the mix on the channel.</summary>
    public static void GetSpectrumData(float[] samples, int channel, FFTWindow window) => System.GetSpectrumData(samples, channel, window);

    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);

    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
