using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>A filter that adds one engine filter component to the source's object and removes it when disposed.</summary>
public abstract class SoundFilterBase<TComponent> : ISoundFilter
    where TComponent : Component, new()
{
    protected TComponent? filter { get; private set; }

    public virtual void Attach(SceneObject sourceObject)
    {
        filter = sourceObject.AddComponent<TComponent>();
        Configure(filter);
    }

    public virtual void OnSourcePlay()
    {
    }

    public virtual void OnSourcePause()
    {
    }

    public virtual void OnSourceStop()
    {
    }

    public virtual void Dispose()
    {
        EngineObject.DestroyImmediate(filter);
        filter = null;
    }

    protected abstract void Configure(TComponent component);
}
