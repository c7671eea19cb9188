namespace Orn.RxMvvm;

/// <summary>The one music track of the UI, switched by sound id.</summary>
public interface IUIMusic
{
    void Play(string musicId, bool interruptItself);

    void Stop();
}
