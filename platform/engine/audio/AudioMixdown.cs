using NAudio.Wave;

namespace Platform.Engine;

/// <summary>The whole mix as an NAudio sample provider: every playing source, the listener's filters, into stereo floats.</summary>
internal sealed class AudioMixdown : ISampleProvider
{
    private readonly AudioSystem _system;
    private readonly List<AudioSource> _ended = new();
    private readonly List<(AudioSource Source, int Priority, int Order)> _ranked = new();
    private readonly HashSet<AudioSource> _voices = new();
    private readonly AudioFilterChain _listenerFilters;
    private float[] _bypass = [];

    public AudioMixdown(AudioSystem system)
    {
        _system = system;
        WaveFormat = WaveFormat.CreateIeeeFloatWaveFormat(system.outputSampleRate, 2);
        _listenerFilters = new AudioFilterChain(system.outputSampleRate);
    }

    public WaveFormat WaveFormat { get; }

    /// <summary>The latest output of the whole mix.</summary>
    public AudioOutputTap Tap { get; } = new();

    /// <summary>Renders the next samples; sources advance by exactly what is rendered. Silence while the application is paused.</summary>
    public int Read(Span<float> buffer)
    {
        buffer.Clear();
        var stereo = buffer[..(buffer.Length & ~1)];
        if (_system.Suspended || stereo.IsEmpty)
        {
            return buffer.Length;
        }

        if (_bypass.Length < stereo.Length)
        {
            _bypass = new float[stereo.Length];
        }

        // Sources that bypass the listener's filters mix into a bus of their own, added after the filters ran.
        var bypass = _bypass.AsSpan(0, stereo.Length);
        bypass.Clear();
        var listener = _system.ActiveListener;
        RenderSources(stereo, bypass, listener);
        if (listener is not null)
        {
            _listenerFilters.Process(listener.sceneObject, stereo);
        }

        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] += bypass[i];
        }

        Tap.Write(stereo);
        return buffer.Length;
    }

    private void RenderSources(Span<float> stereo, Span<float> bypass, AudioListener? listener)
    {
        var playing = _system.Playing;
        // Muted sources need no voice; past the limit the most important (lowest priority number) are heard.
        var voices = playing.Count > _system.maxRealVoices ? Voices(playing) : null;
        var listenerVolume = _system.listenerVolume;
        foreach (var source in playing)
        {
            if (_system.listenerPause && !source.ignoreListenerPause)
            {
                continue;
            }

            var (left, right) = AudioSpatializer.Gains(source, listener?.transform);
            var gain = source.volume * (source.ignoreListenerVolume ? 1f : listenerVolume) * (source.outputAudioMixerGroup?.Gain ?? 1f);
            var audible = !source.mute && (voices is null || voices.Contains(source));
            var bus = source.bypassListenerEffects ? bypass : stereo;
            if (!source.Voice.Render(source, bus, _system.outputSampleRate, (left * gain, right * gain), audible))
            {
                _ended.Add(source);
            }
        }

        foreach (var source in _ended)
        {
            source.OnClipEnded();
        }

        _ended.Clear();
    }

    /// <summary>The sources that get a voice: the unmuted ones by priority, in play order among equals, up to the limit.</summary>
    private HashSet<AudioSource> Voices(List<AudioSource> playing)
    {
        _ranked.Clear();
        for (var i = 0; i < playing.Count; i++)
        {
            if (!playing[i].mute)
            {
                _ranked.Add((playing[i], playing[i].priority, i));
            }
        }

        _ranked.Sort(static (a, b) => a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.Order.CompareTo(b.Order));
        _voices.Clear();
        for (var i = 0; i < Math.Min(_system.maxRealVoices, _ranked.Count); i++)
        {
            _voices.Add(_ranked[i].Source);
        }

        return _voices;
    }
}
