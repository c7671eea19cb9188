using System.Reactive.Disposables;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>The handle of a view: disposing it disposes its bindings once and, when it owns the object, destroys it.</summary>
public class SceneObjectView : ISceneObjectView
{
    private readonly bool _isOwner;
    private readonly CompositeDisposable _binds = new(1);

    public SceneObjectView(SceneObject sceneObject, bool isOwner)
    {
        this.sceneObject = sceneObject;
        _isOwner = isOwner;
    }

    public virtual ICollection<IDisposable> binds => _binds;

    public virtual SceneObject sceneObject { get; }

    /// <summary>Errors of the bindings' disposal are dropped; the object goes through its destruction behaviour when it has one.</summary>
    public virtual void Dispose()
    {
        if (_binds.IsDisposed)
        {
            return;
        }

        try
        {
            _binds.Dispose();
        }
        catch (Exception)
        {
            // A failing binding must not keep the view on screen.
        }

        if (_isOwner)
        {
            SceneObjectExtension.Destroy(sceneObject);
        }
    }
}
