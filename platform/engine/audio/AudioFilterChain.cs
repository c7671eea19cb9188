using NAudio.Dsp;

namespace Platform.Engine;

/// <summary>The running state of the filters on one object, kept per stream so that two streams never share a filter's history.</summary>
internal sealed class AudioFilterChain
{
    private readonly float _sampleRate;
    private List<Stage> _stages = new();
    private List<Stage> _next = new();

    public AudioFilterChain(float sampleRate)
    {
        _sampleRate = sampleRate;
    }

    /// <summary>Runs the live filters of the object over interleaved stereo samples.</summary>
    public void Process(SceneObject owner, Span<float> stereo)
    {
        Sync(owner);
        foreach (var stage in _stages)
        {
            stage.Process(stereo);
        }
    }

    /// <summary>Keeps one stage per live filter, in component order; a stage keeps its history while its filter stays.</summary>
    private void Sync(SceneObject owner)
    {
        _next.Clear();
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is AudioFilter { isActiveAndEnabled: true } filter)
            {
                var stage = Existing(filter) ?? new Stage(filter, _sampleRate);
                stage.Tune(_sampleRate);
                _next.Add(stage);
            }
        }

        (_stages, _next) = (_next, _stages);
    }

    private Stage? Existing(AudioFilter filter)
    {
        foreach (var stage in _stages)
        {
            if (stage.Filter == filter)
            {
                return stage;
            }
        }

        return null;
    }

    private sealed class Stage
    {
        private readonly BiQuadFilter _left;
        private readonly BiQuadFilter _right;
        private float _cutoff;
        private float _q;

        public Stage(AudioFilter filter, float sampleRate)
        {
            Filter = filter;
            (_cutoff, _q) = Settings(filter, sampleRate);
            _left = filter.Create(sampleRate, _cutoff, _q);
            _right = filter.Create(sampleRate, _cutoff, _q);
        }

        public AudioFilter Filter { get; }

        public void Tune(float sampleRate)
        {
            var (cutoff, q) = Settings(Filter, sampleRate);
            if (cutoff == _cutoff && q == _q)
            {
                return;
            }

            (_cutoff, _q) = (cutoff, q);
            Filter.Retune(_left, sampleRate, cutoff, q);
            Filter.Retune(_right, sampleRate, cutoff, q);
        }

        public void Process(Span<float> stereo)
        {
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                stereo[i] = _left.Transform(stereo[i]);
                stereo[i + 1] = _right.Transform(stereo[i + 1]);
            }
        }

        // The cutoff stays below the Nyquist frequency of the mix.
        private static (float Cutoff, float Q) Settings(AudioFilter filter, float sampleRate) =>
            (Math.Min(filter.Cutoff, sampleRate * 0.45f), filter.Q);
    }
}
