using Orn.RxMvvm;

namespace Orn.SoundManager;

/// <summary>The process-wide music player.</summary>
public interface IMusicPlayer : IUIMusic
{
}
