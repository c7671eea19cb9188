namespace Platform.Engine;

/// <summary>
/// The audio of a run time: clips from the content, the playing sources and the listener, and the device the mix goes to.
/// At the end of every frame the device pulls the mix; without a sound device that is the headless device.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The mix's sample rate; it is stereo.</summary>
    public const int SampleRate = 48_000;

    private readonly Runtime _runtime;
    private readonly List<AudioSource> _playing = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly Dictionary<string, WeakReference<AudioClip>> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixer> _mixers = new(StringComparer.Ordinal);
    private readonly AudioMixdown _mix;
    private float _listenerVolume = 1f;
    private int _maxRealVoices = 32;

    internal AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        _mix = new AudioMixdown(this);
        Device = Headless;
        runtime.EndOfFrame.Add(Pump);
    }

    public int outputSampleRate => SampleRate;

    /// <summary>The device used when there is no sound device; tests record from it.</summary>
    public HeadlessAudioDevice Headless { get; } = new();

    /// <summary>Where the mix goes; the window host sets its sound device here.</summary>
    public IAudioDevice Device { get; set; }

    /// <summary>Volume of everything the listener hears, 0 or more.</summary>
    public float listenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsNaN(value) ? 0f : Math.Max(value, 0f);
    }

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public bool listenerPause { get; set; }

    /// <summary>How many sources are heard at once; past that the least important play silently.</summary>
    public int maxRealVoices
    {
        get => _maxRealVoices;
        set => _maxRealVoices = Math.Max(value, 1);
    }

    internal List<AudioSource> Playing => _playing;

    internal AudioListener? ActiveListener => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>The mix is silent and holds still while the application is paused.</summary>
    internal bool Suspended => _runtime.Application.isPaused;

    /// <summary>
    /// The clip at a resource path of the content (a WAV or OGG Vorbis file, with or without its extension), or null when
    /// there is none. A clip still in use is returned again instead of being decoded twice.
    /// </summary>
    public AudioClip? LoadClip(string path)
    {
        var file = _runtime.Resources.Resolve(path);
        if (file is null)
        {
            return null;
        }

        if (_clips.TryGetValue(file, out var cached) && cached.TryGetTarget(out var clip))
        {
            return clip;
        }

        clip = AudioClipDecoder.Decode(Path.GetFileNameWithoutExtension(file), file);
        _clips[file] = new WeakReference<AudioClip>(clip);
        return clip;
    }

    /// <summary>
    /// The mixer described by the JSON document at a resource path (see <see cref="AudioMixerDocument"/>), named after the
    /// file; every load of one path gives the same mixer, so what one caller sets on it the others hear.
    /// </summary>
    public AudioMixer LoadMixer(string path)
    {
        var file = _runtime.Resources.Resolve(path) ?? throw new DataAssetException($"Mixer \"{path}\" not found");
        if (!_mixers.TryGetValue(file, out var mixer))
        {
            var document = DataAssets.Parse<AudioMixerDocument>(File.ReadAllText(file), path);
            mixer = document.Build(_runtime, Path.GetFileNameWithoutExtension(file), path);
            _mixers.Add(file, mixer);
        }

        return mixer;
    }

    /// <summary>Fills the array with the latest output of the mix on the channel (0 left, 1 right), oldest first.</summary>
    public void GetOutputData(float[] samples, int channel) => _mix.Tap.GetOutputData(samples, channel);

    /// <summary>Fills the array (a power-of-two length, 64 to 8192) with the amplitude of each band of the mix, up to half the sample rate.</summary>
    public void GetSpectrumData(float[] samples, int channel, FFTWindow window) => _mix.Tap.GetSpectrumData(samples, channel, window);

    internal void StartPlaying(AudioSource source)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }
    }

    internal void StopPlaying(AudioSource source) => _playing.Remove(source);

    internal void AddListener(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void Pump() => Device.Pump(_mix, _runtime.Time.unscaledDeltaTime);
}
