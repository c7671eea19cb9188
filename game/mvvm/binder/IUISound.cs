namespace Orn.RxMvvm;

/// <summary>A UI sound made for a binding; disposed with it.</summary>
public interface IUISound : IDisposable
{
    void Play();

    void Stop();
}
