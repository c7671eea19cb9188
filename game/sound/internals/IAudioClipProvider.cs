using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>Gives the clip to play: the first one, or a random one.</summary>
public interface IAudioClipProvider
{
    AudioClip? GetClip();
}
