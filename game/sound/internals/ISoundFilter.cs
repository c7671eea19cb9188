using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A filter attached to a source's object, told when the source plays, pauses and stops.</summary>
public interface ISoundFilter : IDisposable
{
    void Attach(SceneObject sourceObject);

    void OnSourcePlay();

    void OnSourcePause();

    void OnSourceStop();
}
