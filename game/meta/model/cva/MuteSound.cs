using Orn.SoundManager;

namespace Trn.Kap.Meta.Model;

/// <summary>Pauses the sound system while it lives.</summary>
public sealed class MuteSound : IDisposable
{
    private bool _disposed;

    public MuteSound()
    {
        SoundManager.Instance?.PauseSoundSystem(0.5f);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            SoundManager.Instance?.ResumeSoundSystem(0.5f);
        }
    }
}
