namespace Platform.Raylib;

/// <summary>
/// Tells a sound device that plays from a sink that only takes samples (ALSA's null device, say) by the frames it took
/// since it opened over the wall time since then. A real device takes what it plays plus the buffer it fills on start;
/// a sink takes them as fast as they are mixed, on a busy machine still hundreds of times faster.
/// </summary>
internal static class PlaybackCheck
{
    /// <summary>Long enough for the start-up buffer to weigh little, and slow frames do not shorten it: it is wall time.</summary>
    public const double MinSeconds = 0.5;

    /// <summary>A device that has not outrun the pace by then plays.</summary>
    public const double MaxSeconds = 2;

    /// <summary>Times the mix's rate: far above the fastest device (384 kHz is 8 times a 48 kHz mix).</summary>
    public const int SinkFactor = 16;

    /// <param name="frames">Frames the device took since it opened.</param>
    /// <param name="seconds">Wall seconds since it opened.</param>
    /// <param name="sampleRate">The mix's frames a second.</param>
    public static PlaybackVerdict Judge(long frames, double seconds, int sampleRate)
    {
        if (seconds < MinSeconds)
        {
            return PlaybackVerdict.Measuring;
        }

        if (frames > SinkFactor * (double)sampleRate * seconds)
        {
            return PlaybackVerdict.Sink;
        }

        return seconds >= MaxSeconds ? PlaybackVerdict.Plays : PlaybackVerdict.Measuring;
    }
}
