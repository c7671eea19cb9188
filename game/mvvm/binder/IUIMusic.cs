namespace Orn.RxMvvm;

/// <summary>Plays music for sound bindings marked as music.</summary>
public interface IUIMusic
{
    void Play(string musicId, bool interruptItself);

    void Stop();
}
