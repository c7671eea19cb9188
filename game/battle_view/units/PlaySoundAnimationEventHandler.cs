using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Plays sounds named by the model's animation events.</summary>
public sealed class PlaySoundAnimationEventHandler : LinkedView
{
    [AnimationEventTarget]
    public void PlaySound(string effectId) => contexts?.view.soundManager?.GetEffect(effectId)?.Play();
}
