using Orn.SoundManager;

namespace Trn.Game.View;

/// <summary>Plays a sound once per activation, when the summed frame time since activation reaches <see cref="delay"/>.</summary>
public sealed class PlaySoundView : LinkedView
{
    public string? sfxId;
    public float delay;

    private ISoundEffect? _sfx;
    private float _dTime;
    private bool _isPlayed;

    public override void Activate()
    {
        _sfx = string.IsNullOrEmpty(sfxId) ? null : contexts?.view.soundManager?.GetEffect(sfxId);
        (_isPlayed, _dTime) = (false, 0f);
    }

    public override void Draw()
    {
        _dTime += Runtime.Time.deltaTime;
        if (_dTime >= delay && !_isPlayed)
        {
            _sfx?.Play();
            _isPlayed = true;
        }
    }
}
