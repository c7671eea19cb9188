using Orn.RxMvvm;

namespace Game.Tests.Mvvm.Binder;

/// <summary>A UI sound factory that records what is made, played and disposed.</summary>
public sealed class RecordingSounds : IUISoundFactory
{
    public List<string> Log { get; } = new();

    public IUISound Create(string soundId)
    {
        Log.Add("create " + soundId);
        return new Sound(soundId, Log);
    }

    private sealed class Sound(string id, List<string> log) : IUISound
    {
        public void Play() => log.Add("play " + id);

        public void Stop() => log.Add("stop " + id);

        public void Dispose() => log.Add("dispose " + id);
    }
}
