namespace Orn.SoundManager.Internals;

/// <summary>How a looping source loops.</summary>
public enum LoopType
{
    OnlyFirstClip = 0,
    RandomClip = 1,
}
