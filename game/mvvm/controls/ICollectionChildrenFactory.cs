using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>What a list control asks for its children: made, counted, their templates, and binding objects it made itself.</summary>
public interface ICollectionChildrenFactory
{
    /// <summary>A view object for the item, placed under the parent at the sibling position and bound; disposing it unbinds and destroys or recycles it.</summary>
    IDisposableSceneObject Create(int index, Transform parent, int siblingIndex);

    int childCount { get; }

    ObjectTemplate LoadPrototype(int index);

    /// <summary>Binds the item to an object the caller owns; disposing the result only unbinds.</summary>
    ISceneObjectView Bind(SceneObject viewInstance, int index);
}
