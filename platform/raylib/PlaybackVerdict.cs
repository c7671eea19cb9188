namespace Platform.Raylib;

/// <summary>What the frames a sound device took in a while say of it.</summary>
internal enum PlaybackVerdict
{
    /// <summary>Too early to tell.</summary>
    Measuring,

    /// <summary>It takes samples at the pace it plays them.</summary>
    Plays,

    /// <summary>It takes samples far faster than any device plays them: it plays nothing.</summary>
    Sink,
}
