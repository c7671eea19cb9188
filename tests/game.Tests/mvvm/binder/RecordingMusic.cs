using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A UI music player that records what it was asked.</summary>
public sealed class RecordingMusic : IUIMusic
{
    public List<string> Log { get; } = new();

    public void Play(string musicId, bool interruptItself) => Log.Add($"play {musicId} {interruptItself}");

    public void Stop() => Log.Add("stop");
}
