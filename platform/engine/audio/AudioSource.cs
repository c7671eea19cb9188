namespace Platform.Engine;

/// <summary>
/// Plays a clip into the mix, through its mixer group, at its volume, pitch and pan, and in 3D from its object's position
/// relative to the listener. Play restarts a playing source and resumes a paused one; stop rewinds; a clip that ends by
/// itself stops and rewinds; disabling the source stops it; enabling it plays the clip when it plays on awake.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private PlayState _state;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _panStereo;
    private float _spatialBlend;
    private int _priority = 128;
    private float _dopplerLevel = 1f;
    private float _spread;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    /// <summary>The mixer group the source outputs to; null plays straight into the mix.</summary>
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, -3 to 3; a negative pitch plays backwards.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = Clamp(value, -3f, 3f);
    }

    /// <summary>Balance of the 2D part, -1 (left) to 1 (right): the far side is lowered, the near side keeps its level.</summary>
    public float panStereo
    {
        get => _panStereo;
        set => _panStereo = Clamp(value, -1f, 1f);
    }

    /// <summary>0 plays in 2D, 1 fully in 3D from the listener; between them the two blend.</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Clamp(value, 0f, 1f);
    }

    /// <summary>0 (most important) to 256; when more sources play than the mix has voices, the least important are silent but keep time.</summary>
    public int priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    public bool loop { get; set; }

    /// <summary>Silent, but keeps playing and keeps time.</summary>
    public bool mute { get; set; }

    public bool playOnAwake { get; set; } = true;

    /// <summary>Plays without the filters on its object.</summary>
    public bool bypassEffects { get; set; }

    /// <summary>Plays without the filters on the listener.</summary>
    public bool bypassListenerEffects { get; set; }

    public bool ignoreListenerVolume { get; set; }

    public bool ignoreListenerPause { get; set; }

    /// <summary>0 to 5; kept as a setting: the mix applies no Doppler shift.</summary>
    public float dopplerLevel
    {
        get => _dopplerLevel;
        set => _dopplerLevel = Clamp(value, 0f, 5f);
    }

    public AudioVelocityUpdateMode velocityUpdateMode { get; set; }

    /// <summary>Spread of the 3D sound in degrees, 0 to 360: 0 pans fully, 180 not at all, 360 the other way.</summary>
    public float spread
    {
        get => _spread;
        set => _spread = Clamp(value, 0f, 360f);
    }

    public float minDistance
    {
        get => _minDistance;
        set => _minDistance = Clamp(value, 0f, float.MaxValue);
    }

    public float maxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Clamp(value, 0f, float.MaxValue);
    }

    public AudioRolloffMode rolloffMode { get; set; }

    /// <summary>Volume by distance divided by the maximum distance, for <see cref="AudioRolloffMode.Custom"/>; null falls back to linear.</summary>
    public AnimationCurve? customRolloffCurve { get; set; }

    /// <summary>True while playing (a paused or stopped source is not).</summary>
    public bool isPlaying => _state == PlayState.Playing;

    /// <summary>Playback position in seconds.</summary>
    public float time
    {
        get => _clip is null ? 0f : (float)(Voice.Position / _clip.frequency);
        set => Seek(_clip is null ? 0 : (double)value * _clip.frequency);
    }

    /// <summary>Playback position in samples per channel.</summary>
    public int timeSamples
    {
        get => (int)Voice.Position;
        set => Seek(value);
    }

    internal AudioVoice Voice { get; private set; } = new();

    private AudioSystem System => Runtime.Audio;

    /// <summary>Plays the clip: from the start when playing, on from where it was when paused, from the position when stopped.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled)
        {
            EngineLog.LogWarning("Can not play a disabled audio source");
            return;
        }

        if (_clip is null)
        {
            return;
        }

        if (_state == PlayState.Playing)
        {
            Voice.Restart(0);
        }
        else if (_state == PlayState.Stopped)
        {
            Voice.Restart(Voice.Position);
        }

        _state = PlayState.Playing;
        System.StartPlaying(this);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        _state = PlayState.Stopped;
        Voice.Restart(0);
        System.StopPlaying(this);
    }

    /// <summary>Holds a playing source where it is.</summary>
    public void Pause()
    {
        if (_state != PlayState.Playing)
        {
            return;
        }

        _state = PlayState.Paused;
        System.StopPlaying(this);
    }

    /// <summary>Fills the array with this source's latest output on the channel (0 left, 1 right).</summary>
    public void GetOutputData(float[] samples, int channel) => Voice.Tap.GetOutputData(samples, channel);

    /// <summary>Fills the array with the spectrum of this source's latest output on the channel.</summary>
    public void GetSpectrumData(float[] samples, int channel, FFTWindow window) => Voice.Tap.GetSpectrumData(samples, channel, window);

    protected internal override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Called by the mix when a clip that does not loop has played to its end.</summary>
    internal void OnClipEnded()
    {
        if (_state == PlayState.Playing)
        {
            Stop();
        }
    }

    /// <summary>A clone starts stopped, with a playback state of its own.</summary>
    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        _state = PlayState.Stopped;
        Voice = new AudioVoice();
    }

    private void Seek(double frames)
    {
        if (_clip is null || double.IsNaN(frames))
        {
            return;
        }

        Voice.Restart(Math.Clamp(frames, 0, _clip.samples));
    }

    private static float Clamp(float value, float min, float max) => float.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
