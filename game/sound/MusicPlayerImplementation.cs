using Orn.RxMvvm;

namespace Orn.SoundManager;

/// <summary>Plays one music track for the whole process; switching ids cross-fades by the tracks' own fade times.</summary>
public sealed class MusicPlayerImplementation(ISoundManager soundManager) : IMusicPlayer
{
    private static ISoundEffectInstance? _currentMusic;
    private static string _currentMusicId = string.Empty;

    /// <summary>The id of the current track; empty when no music plays.</summary>
    public static string currentMusicId => _currentMusicId;

    public void Play(string musicId, bool isInterruptSelf)
    {
        if (string.IsNullOrEmpty(musicId))
        {
            return;
        }

        if (string.Equals(musicId, _currentMusicId, StringComparison.Ordinal) && _currentMusic is not null)
        {
            if (isInterruptSelf)
            {
                _currentMusic.Stop();
                _currentMusic.Play();
            }

            return;
        }

        var instance = soundManager.GetEffectInstance(musicId);
        if (instance is null)
        {
            return;
        }

        if (_currentMusic is not null)
        {
            _currentMusic.Stop();
            _currentMusic.Dispose();
        }

        _currentMusic = instance;
        instance.Play();
        _currentMusicId = musicId;
    }

    public void Stop()
    {
        if (_currentMusic is null)
        {
            return;
        }

        _currentMusic.Stop();
        _currentMusic.Dispose();
        _currentMusic = null;
        _currentMusicId = string.Empty;
    }

    public void Dispose() => Stop();
}
