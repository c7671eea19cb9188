namespace Orn.RxMvvm;

/// <summary>A created view: its object and the bindings made for it; disposing it takes the view down.</summary>
public interface ISceneObjectView : IDisposableSceneObject
{
    ICollection<IDisposable> binds { get; }
}
