namespace Orn.RxMvvm;

/// <summary>A UI sound that can be played again and stopped.</summary>
public interface IUISound : IDisposable
{
    void Play();

    void Stop();
}
