using Platform.Engine;

namespace Trn.Ost.Game.Audio;

/// <summary>On a pause-menu object: the mixers move to the pause snapshot while the object exists.</summary>
public sealed class PauseMenuAudioeffectController : Behaviour
{
    public AudioMixerSnapshot? snapshotPauseMenuActive;
    public AudioMixerSnapshot? snapshotPauseMenuInactive;
    public float transitionTime = 0.2f;

    protected override void Awake() => snapshotPauseMenuActive?.TransitionTo(transitionTime);

    protected override void OnDestroy() => snapshotPauseMenuInactive?.TransitionTo(transitionTime);
}
