using Orn.RxMvvm;

namespace Orn.SoundManager;

/// <summary>Makes UI sounds from the sound manager's effects.</summary>
public sealed class UISoundFactoryImplementation(ISoundManager soundManager) : IUISoundFactory
{
    public IUISound Create(string soundId) => new UISoundImplementation(soundManager.GetEffect(soundId));
}
