namespace Platform.Engine;

/// <summary>The playback state of one source: where it is in its clip, its filters' history, its last gains and its output tap.</summary>
internal sealed class AudioVoice
{
    private AudioFilterChain? _filters;
    private AudioOutputTap? _tap;
    private float[] _block = [];
    private float _gainLeft;
    private float _gainRight;
    private bool _fresh = true;

    /// <summary>Frames into the clip; fractional while the pitch or the clip's rate differ from the mix.</summary>
    public double Position { get; private set; }

    /// <summary>Made when output data is first asked for, so sources nobody listens to keep no history.</summary>
    public AudioOutputTap Tap => _tap ??= new AudioOutputTap();

    /// <summary>Jumps to a position; the next block starts at its gains instead of gliding from the old ones.</summary>
    public void Restart(double position)
    {
        Position = position;
        _fresh = true;
    }

    /// <summary>Adds one block of the source to the interleaved stereo mix; false once a clip that does not loop has ended.</summary>
    public bool Render(AudioSource source, Span<float> mix, int sampleRate, (float Left, float Right) gains, bool audible)
    {
        var clip = source.clip!;
        var step = source.pitch * clip.frequency / sampleRate;
        if (!audible && _tap is null)
        {
            return Advance(clip, source.loop, step * (mix.Length / 2));
        }

        if (_block.Length < mix.Length)
        {
            _block = new float[mix.Length];
        }

        var block = _block.AsSpan(0, mix.Length);
        var playing = Read(clip, source.loop, step, block);
        if (!source.bypassEffects)
        {
            (_filters ??= new AudioFilterChain(sampleRate)).Process(source.sceneObject, block);
        }

        ApplyGains(block, gains);
        _tap?.Write(block);
        if (audible)
        {
            for (var i = 0; i < block.Length; i++)
            {
                mix[i] += block[i];
            }
        }

        return playing;
    }

    /// <summary>Linear interpolation between the clip's frames; mono clips feed both channels, extra channels are left out.</summary>
    private bool Read(AudioClip clip, bool loop, double step, Span<float> block)
    {
        var data = clip.Data;
        var channels = clip.channels;
        var right = Math.Min(1, channels - 1);
        var length = clip.samples;
        for (var frame = 0; frame < block.Length / 2; frame++)
        {
            if (Ended(length))
            {
                block[(frame * 2)..].Clear();
                return false;
            }

            var first = (int)Position;
            var next = first + 1 < length ? first + 1 : loop ? 0 : first;
            var fraction = (float)(Position - first);
            block[frame * 2] = Lerp(data[first * channels], data[next * channels], fraction);
            block[frame * 2 + 1] = Lerp(data[first * channels + right], data[next * channels + right], fraction);
            Position += step;
            if (loop)
            {
                Wrap(length);
            }
        }

        return !Ended(length);
    }

    private bool Advance(AudioClip clip, bool loop, double frames)
    {
        Position += frames;
        if (loop)
        {
            Wrap(clip.samples);
        }

        return !Ended(clip.samples);
    }

    private void Wrap(int length)
    {
        if (Position >= length || Position < 0)
        {
            Position = (Position % length + length) % length;
            // A tiny negative remainder plus the length rounds to the length itself.
            if (Position >= length)
            {
                Position = 0;
            }
        }
    }

    private bool Ended(int length) => Position >= length || Position < 0;

    /// <summary>Glides from the last block's gains to the new ones across the block, so volume changes do not click.</summary>
    private void ApplyGains(Span<float> block, (float Left, float Right) gains)
    {
        if (_fresh)
        {
            (_gainLeft, _gainRight) = gains;
            _fresh = false;
        }

        var frames = block.Length / 2;
        var stepLeft = (gains.Left - _gainLeft) / frames;
        var stepRight = (gains.Right - _gainRight) / frames;
        for (var frame = 0; frame < frames; frame++)
        {
            var left = frame == frames - 1 ? gains.Left : _gainLeft + stepLeft * (frame + 1);
            var right = frame == frames - 1 ? gains.Right : _gainRight + stepRight * (frame + 1);
            block[frame * 2] *= left;
            block[frame * 2 + 1] *= right;
        }

        (_gainLeft, _gainRight) = gains;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
