namespace Orn.SoundManager;

/// <summary>How a sound takes part in ducking.</summary>
public enum DuckingType
{
    /// <summary>Lowered while ducking is active.</summary>
    Enabled = 0,

    /// <summary>Never lowered.</summary>
    Disabled = 1,

    /// <summary>Playing it starts ducking; never lowered itself.</summary>
    Sender = 2,
}
