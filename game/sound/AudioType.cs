namespace Orn.SoundManager;

/// <summary>Which global volume a sound follows.</summary>
public enum AudioType
{
    Sound = 0,
    Music = 1,
}
